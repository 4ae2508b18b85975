namespace Wordspan.Engine;

/// <summary>A controller's buttons by where they sit on the pad, since makers print different letters on them.</summary>
public enum PadButton { Up, Down, Left, Right, South, East, West, North, Start }

/// <summary>
/// Controller buttons pressed this frame, reported by the host before <see cref="World.Step"/> and cleared at
/// its end. A push of the stick comes as a press of the D-pad's button that way.
/// </summary>
public sealed class Gamepad
{
    readonly HashSet<PadButton> pressed = [];

    public void ReportPressed(PadButton button) => pressed.Add(button);

    public bool WentDown(PadButton button) => pressed.Contains(button);

    internal void EndFrame() => pressed.Clear();
}
