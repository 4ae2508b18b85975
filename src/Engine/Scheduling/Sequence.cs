using System.Collections;

namespace Wordspan.Engine;

/// <summary>A running step sequence; stops by itself when it ends or its owner is destroyed.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeAt;
    internal long ResumeFrame;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
