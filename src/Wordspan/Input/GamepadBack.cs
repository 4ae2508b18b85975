using Wordspan.Engine;

namespace Wordspan.Input;

/// <summary>
/// Away from the board the controller's East is Escape, so every screen goes back by it as by the key. It is
/// the scene's first object, so that the readers of Escape hear it in the same frame.
/// </summary>
public sealed class GamepadBack : Behaviour
{
    public static void Create(Scene scene) => scene.CreateObject("Controller").AddComponent<GamepadBack>();

    protected override void Update()
    {
        if (World.Gamepad.WentDown(PadButton.East)) World.Keyboard.ReportPressed(Key.Escape);
    }
}
