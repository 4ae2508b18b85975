namespace Wordspan.Engine;

/// <summary>A controller's buttons by where they sit on the pad, since makers print different letters on them.</summary>
public enum PadButton { Up, Down, Left, Right, South, East, West, North, Start, Select }

/// <summary>
/// Controller buttons pressed this frame, reported by the host before <see cref="World.Step"/> and cleared at
/// its end. A push of the stick comes as a press of the D-pad's button that way. Rumble goes out through
/// <see cref="Motors"/>, and only while a controller is connected.
/// </summary>
public sealed class Gamepad
{
    readonly HashSet<PadButton> pressed = [];

    /// <summary>A controller is plugged in, as the host saw it this frame.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>The controller's motors: the host's, or a test's that records what it is asked.</summary>
    public IRumble Motors { get; set; } = new NoRumble();

    public void ReportConnected(bool connected) => IsConnected = connected;

    public void ReportPressed(PadButton button) => pressed.Add(button);

    public bool WentDown(PadButton button) => pressed.Contains(button);

    /// <summary>Any button went down this frame.</summary>
    public bool AnyPressed => pressed.Count > 0;

    /// <summary>Shakes the controller, if one is connected.</summary>
    /// <param name="strength">From 0 (none) to 1 (the motors' most).</param>
    public void Rumble(float strength, float seconds)
    {
        if (IsConnected) Motors.Rumble(Math.Clamp(strength, 0, 1), seconds);
    }

    /// <summary>Takes a press out of this frame, so that later readers do not act on it too; true if it was pressed.</summary>
    internal bool Consume(PadButton button) => pressed.Remove(button);

    internal void EndFrame() => pressed.Clear();
}

/// <summary>A controller's motors.</summary>
public interface IRumble
{
    void Rumble(float strength, float seconds);
}

sealed class NoRumble : IRumble
{
    public void Rumble(float strength, float seconds) { }
}
