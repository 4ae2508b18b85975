using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Input;

/// <summary>Enter submits, Space shuffles, Escape goes home: the same handlers as the HUD's buttons.</summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public UiManager ui = null!;

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (!ui.inGamePanel.ActiveSelf || ui.letterChoise.ActiveSelf) return;
        if (keys.WentDown(Key.Enter) && ui._submitButton.Interactable) ui.OnSubmitButtonPressed();
        else if (keys.WentDown(Key.Space)) ui.Suffle();
        else if (keys.WentDown(Key.Escape)) ui.Home();
    }
}
