using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// The pause menu of a level, which Escape opens during play. While it shows, the level's clock stands (the
/// power-ups' recharge, every animation of the board) and, being modal, it keeps the pointer and the keys from the
/// board. Resume, or Escape, goes back to the level; Settings opens the settings over it; Home leaves as the HUD's
/// Home does, asking first when submitted words are at stake.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public UiManager ui = null!;
    public SettingsScreen settings = null!;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        SceneObject.SetActive(true);
        World.Time.Paused = true;
    }

    public void Resume()
    {
        SceneObject.SetActive(false);
        World.Time.Paused = false;
    }

    public void OpenSettings() => settings.Open();

    public void Home() => ui.Home();
}
