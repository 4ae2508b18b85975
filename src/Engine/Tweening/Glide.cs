namespace Wordspan.Engine;

/// <summary>
/// The clock of a motion that its owner plays in its own update and restarts at will, allocating nothing:
/// for motions set going many times a frame (on every board re-read), where a tween each time would be
/// garbage by the next frame. Like a tween's, the motion starts at the owner's next step after
/// <see cref="Restart"/>, where the owner reads its start values, and ends exactly on progress 1.
/// </summary>
public struct Glide
{
    float played;
    bool starting, running;

    public float Duration { get; set; }

    /// <summary>Plays again from the start, beginning at the next <see cref="Step"/>.</summary>
    public void Restart() => starting = true;

    /// <summary>
    /// Moves the clock by <paramref name="dt"/>: false when nothing plays. <paramref name="started"/> is true
    /// on the step that begins the motion; <paramref name="progress"/> runs from above 0 to exactly 1, uneased,
    /// or is 1 at once under reduced <paramref name="motion"/>.
    /// </summary>
    public bool Step(float dt, MotionPolicy motion, out bool started, out float progress)
    {
        started = starting;
        if (starting) (starting, running, played) = (false, true, 0f);
        if (!running)
        {
            progress = 0;
            return false;
        }
        played += dt;
        running = played < Duration && !motion.Reduced;
        progress = running ? played / Duration : 1;
        return true;
    }
}
