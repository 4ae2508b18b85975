namespace Wordspan.Engine;

/// <summary>
/// What a step sequence yields between steps: <c>yield return Wait.Seconds(0.2f)</c> resumes once 0.2 s of
/// game time have passed, <c>yield return Wait.Frame</c> (or <c>null</c>) in the next frame.
/// Waits are shared and immutable, so yielding one does not allocate after its first use.
/// </summary>
public sealed class Wait
{
    static readonly Dictionary<float, Wait> Shared = [];

    Wait(float seconds) => Duration = seconds;

    public float Duration { get; }

    public static readonly Wait? Frame = null;

    public static Wait Seconds(float seconds)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue(seconds, out var wait)) Shared[seconds] = wait = new Wait(seconds);
            return wait;
        }
    }
}
