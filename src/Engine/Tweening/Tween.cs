namespace Wordspan.Engine;

/// <summary>
/// Something that changes over time, run by <see cref="Tweens"/>: a <see cref="Tweener"/> (one value or
/// motion, eased) or a <see cref="TweenSequence"/> (tweens on one timeline).
/// <para>A tween waits out its delay, then starts: only then does it read its start values, so a tween made
/// ahead of time starts from wherever its target is by then. It plays for its duration, ends exactly on its
/// end value, then calls its completion callback.</para>
/// <para><see cref="Complete"/> jumps to the end at once (starting the tween first if it was still waiting)
/// and, with callbacks, calls the completion callback. <see cref="Kill"/> stops the tween where it is and calls
/// the kill callback instead. A tween whose target is destroyed, or whose scene goes, stops at its next tick
/// with neither callback. None of these does anything to a tween that has already ended.</para>
/// <para>A motion (<see cref="IsMotion"/>) under <see cref="MotionPolicy.Reduced"/> plays for no time: it
/// ends on the tick its delay is over, on its end value and with its callback, and one under way ends on its
/// next tick.</para>
/// </summary>
public abstract class Tween
{
    // Delay and end are reached on the frame whose clock gets there; the slack absorbs the rounding of summed frame times.
    const double Slack = 1e-6;

    enum Phase { Waiting, Playing, Complete, Killed }

    Phase phase;
    double time;

    private protected Tween(World world, float duration)
    {
        World = world;
        Duration = Math.Max(0, duration);
    }

    /// <summary>The object the tween drives, by which <see cref="Tweens.Complete"/> and <see cref="Tweens.Kill"/> find it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of play after the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Whether reduced motion stills the tween: true for the kinds that move, scale, turn, resize or fill, false for colours and fades.</summary>
    public bool IsMotion { get; internal set; }

    /// <summary>Waiting out its delay or playing.</summary>
    public bool IsActive => phase is Phase.Waiting or Phase.Playing;

    /// <summary>Reached its end, by time or by <see cref="Complete"/>.</summary>
    public bool IsComplete => phase == Phase.Complete;

    internal Action? CompletionCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>The sequence that plays this tween, if any; such a tween does not run on its own.</summary>
    internal TweenSequence? Parent { get; set; }

    internal World World { get; }

    internal bool HasStarted => time > 0 || phase != Phase.Waiting;

    /// <summary>Jumps to the end value at once; with callbacks, also calls the completion callback.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive) return;
        if (!TargetAlive())
        {
            Stop(withCallbacks: false);
            return;
        }
        if (phase == Phase.Waiting) Begin();
        Finish(withCallbacks);
    }

    /// <summary>Stops the tween where it is, with no completion callback, and calls the kill callback.</summary>
    public void Kill() => Stop(withCallbacks: true);

    /// <summary>Stops the tween where it is; with callbacks, calls the kill callback.</summary>
    internal void Stop(bool withCallbacks)
    {
        if (!IsActive) return;
        phase = Phase.Killed;
        OnKill(withCallbacks);
        if (withCallbacks && KillCallback is not null) World.Call(this, static t => t.KillCallback!());
    }

    /// <summary>Moves the tween's clock (seconds since it was made, delay included) forward to <paramref name="clock"/>.</summary>
    internal void AdvanceTo(double clock)
    {
        if (!IsActive) return;
        if (!TargetAlive())
        {
            Stop(withCallbacks: false);
            return;
        }
        time = clock;
        if (phase == Phase.Waiting)
        {
            if (time < Delay - Slack) return;
            Begin();
        }
        var played = time - Delay;
        var length = IsMotion && World.Motion.Reduced ? 0 : Duration;
        if (played < length - Slack) OnPlay(played);
        else Finish(withCallbacks: true);
    }

    internal void Advance(float dt) => AdvanceTo(time + dt);

    /// <summary>Whether this tween drives <paramref name="target"/>.</summary>
    internal virtual bool Drives(object target) => ReferenceEquals(Target, target);

    /// <summary>Reads the start values.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the state <paramref name="played"/> seconds after the start, short of the end.</summary>
    private protected abstract void OnPlay(double played);

    /// <summary>Shows the end state.</summary>
    private protected abstract void OnEnd(bool withCallbacks);

    private protected virtual void OnKill(bool withCallbacks) { }

    void Begin()
    {
        phase = Phase.Playing;
        OnStart();
    }

    void Finish(bool withCallbacks)
    {
        phase = Phase.Complete;
        OnEnd(withCallbacks);
        if (withCallbacks && CompletionCallback is not null) World.Call(this, static t => t.CompletionCallback!());
    }

    /// <summary>The scene objects this tween drives (a sequence: also those of its tweens), for checks that no tween outlives its scene.</summary>
    internal virtual IEnumerable<SceneObject> Driven => TargetObject is { } o ? [o] : [];

    /// <summary>The scene object of the target; none for a target that is no part of a scene.</summary>
    SceneObject? TargetObject => Target switch
    {
        Component c => c.SceneObject,
        Transform t => t.SceneObject,
        SceneObject o => o,
        _ => null,
    };

    bool TargetAlive() => TargetObject is not { } o || o.IsAlive();

    // Names the tween in the log when its callback throws.
    public override string ToString() => Target switch
    {
        null => "tween",
        Transform t => $"tween of '{t.SceneObject.Name}'",
        Component c => $"tween of {c.GetType().Name} on '{c.SceneObject.Name}'",
        var other => $"tween of {other}",
    };
}
