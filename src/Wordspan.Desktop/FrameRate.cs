namespace Wordspan.Desktop;

/// <summary>
/// How smoothly the window ran: frames a second, and how many frames came late, counted after a warm-up
/// (the first frames load font sizes, sprites and the code itself).
/// </summary>
internal sealed class FrameRate
{
    const int WarmUpFrames = 60;

    /// <summary>A frame longer than this (in seconds) shows as a stutter at 60 frames a second.</summary>
    const float LateFrame = 1 / 55f;

    long frames;
    int late;
    float slowest;
    double measuredFrom, measuredTo;

    /// <summary>Counts a frame that has just ended, after <paramref name="seconds"/>, at <paramref name="now"/> on the clock.</summary>
    public void Add(float seconds, double now)
    {
        frames++;
        if (frames == WarmUpFrames) measuredFrom = now;
        if (frames <= WarmUpFrames) return;
        measuredTo = now;
        if (seconds > LateFrame) late++;
        slowest = MathF.Max(slowest, seconds);
    }

    public override string ToString()
    {
        var measured = frames - WarmUpFrames;
        if (measured <= 0) return $"Window closes after {frames} frames.";
        return $"Window closes after {frames} frames; after the first {WarmUpFrames}: {measured / (measuredTo - measuredFrom):0.0} a second, "
            + $"{late} of {measured} longer than 1/55 s, the slowest {slowest * 1000:0} ms.";
    }
}
