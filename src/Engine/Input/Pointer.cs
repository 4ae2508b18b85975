namespace Wordspan.Engine;

/// <summary>
/// The primary pointer: the first mouse button, or the first touch. Screen positions are in pixels from the
/// window's top-left corner, y downward. The host (or a test) reports the pointer once per frame, before
/// <see cref="World.Step"/>, and then the wheel, if it turned.
/// </summary>
public sealed class Pointer
{
    public Vec2 Position { get; private set; }
    public bool WentDown { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>How far the wheel turned this frame, in notches: positive away from the user (to scroll up).</summary>
    public float Wheel { get; private set; }

    /// <summary>This frame's state; the edges come from the state of the previous frame.</summary>
    public void Report(Vec2 position, bool isDown) => Report(position, isDown, isDown && !IsHeld, !isDown && IsHeld);

    /// <summary>This frame's state with explicit edges, for hosts that see a press and a release in one frame.</summary>
    public void Report(Vec2 position, bool isDown, bool wentDown, bool wentUp)
    {
        Position = position;
        IsHeld = isDown;
        WentDown = wentDown;
        WentUp = wentUp;
        Wheel = 0;
    }

    /// <summary>This frame's turn of the wheel; after <see cref="Report(Vec2, bool)"/>, which clears it.</summary>
    public void ReportWheel(float notches) => Wheel = notches;
}
