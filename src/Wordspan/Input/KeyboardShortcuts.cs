using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Input;

/// <summary>
/// While a level is played: Enter submits (with no word to submit, the framed word is refused), Space does what
/// the Shuffle button does (a shuffle, or Recall while pieces stand on the board) and Delete recalls them. Escape
/// closes the card that asks before leaving, the letter panel or the list of words; with none of them open, it
/// pauses a level under way (once a carried piece is let go) and goes home from the game-over screen. A panel of its own (the pause menu, the
/// settings) closes on its own Escape. The same handlers as the HUD's buttons.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public UiManager ui = null!;
    public LevelWordList words = null!;

    protected override void Update()
    {
        var keys = World.Keyboard;
        if (keys.WentDown(Key.Escape))
        {
            if (ui.leaveConfirm.IsOpen) ui.leaveConfirm.Stay();
            else if (ui.letterChoise.ActiveSelf) ui.CloseLetterChoise();
            else if (words.IsOpen) words.Close();
            else if (World.Interface.IsModal) return;
            else if (ui.inGamePanel.ActiveSelf) ui.Pause();
            else ui.Home();
        }
        else if (!ui.inGamePanel.ActiveSelf || World.Interface.IsModal) return;
        else if (keys.WentDown(Key.Enter))
        {
            if (ui._submitButton.Interactable) ui.OnSubmitButtonPressed();
            else ui.RefuseSubmit();
        }
        else if (keys.WentDown(Key.Space)) ui.ShuffleOrRecall();
        else if (keys.WentDown(Key.Delete)) ui.Recall();
    }
}
