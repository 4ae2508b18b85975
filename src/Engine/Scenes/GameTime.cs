namespace Wordspan.Engine;

/// <summary>The game clock, advanced only by <see cref="World.Step"/>: time is a parameter, never read from the wall.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest frame the clock accepts, so that a stall does not pile up physics steps.</summary>
    public const float MaxDeltaTime = 0.25f;

    /// <summary>Seconds of game time at the start of this frame.</summary>
    public double Now { get; private set; }

    /// <summary>Length of this frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// While set, the clock stands: frames still run (input, the interface, <c>Update</c>) but with a dt of 0, so
    /// no physics step, tween, step sequence or delayed call moves on. Loading a scene ends a pause.
    /// </summary>
    public bool Paused { get; set; }

    internal void Advance(float dt)
    {
        DeltaTime = Paused ? 0f : Math.Clamp(dt, 0f, MaxDeltaTime);
        Now += DeltaTime;
        FrameCount++;
    }
}
