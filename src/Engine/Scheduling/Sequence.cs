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

    internal bool Active = true;

    /// <summary>False once the sequence has ended, was stopped, or its owner was destroyed.</summary>
    public bool IsRunning => Active && Owner.IsAlive();

    public void Stop() => Active = false;
}
