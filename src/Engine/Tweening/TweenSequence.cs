namespace Wordspan.Engine;

/// <summary>
/// Tweens on one timeline, played as one tween. <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> with the tween placed last, <see cref="Insert"/> at a time; a tween's own delay counts
/// as part of its length. Time runs straight through: when a tween ends within a frame, the rest of that
/// frame goes to the tweens after it; tweens that end within one frame end in the order of their starts.
/// A tween whose target is destroyed stops on its own and the sequence goes on. Build a sequence before its first frame; its tweens then belong to it and do not run on their own.
/// </summary>
public sealed class TweenSequence : Tween
{
    // By start time; tweens that start together keep the order in which they were placed.
    readonly List<(double Start, Tween Tween)> children = [];
    float lastStart;

    internal TweenSequence(World world) : base(world, 0) { }

    public TweenSequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places <paramref name="tween"/> to start with the tween appended, joined or inserted last.</summary>
    public TweenSequence Join(Tween tween) => Place(lastStart, tween);

    public TweenSequence Insert(float time, Tween tween) => Place(Math.Max(0, time), tween);

    public TweenSequence AppendInterval(float seconds)
    {
        EnsureUnstarted();
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the timeline reaches the end of everything so far.</summary>
    public TweenSequence AppendCallback(Action action)
    {
        var start = lastStart;
        Place(Duration, new CallbackTween(World).OnComplete(action));
        lastStart = start;
        return this;
    }

    TweenSequence Place(float start, Tween tween)
    {
        EnsureUnstarted();
        for (Tween? s = this; s is not null; s = s.Parent)
            if (s == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null || tween.HasStarted)
            throw new InvalidOperationException("A tween can join one sequence only, before it has started.");
        tween.Parent = this;
        var index = children.Count;
        while (index > 0 && children[index - 1].Start > start) index--;
        children.Insert(index, (start, tween));
        Duration = Math.Max(Duration, start + tween.Delay + tween.Duration);
        lastStart = start;
        return this;
    }

    void EnsureUnstarted()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    internal override bool Drives(object target)
    {
        if (base.Drives(target)) return true;
        foreach (var (_, tween) in children)
            if (tween.IsActive && tween.Drives(target)) return true;
        return false;
    }

    internal override IEnumerable<SceneObject> Driven => base.Driven.Concat(children.SelectMany(c => c.Tween.Driven));

    private protected override void OnStart() { }

    private protected override void OnPlay(double played)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var (start, tween) = children[i];
            if (start > played) break;
            tween.AdvanceTo(played - start);
        }
    }

    private protected override void OnEnd(bool withCallbacks)
    {
        foreach (var (_, tween) in children) tween.Complete(withCallbacks);
    }

    private protected override void OnKill(bool withCallbacks)
    {
        foreach (var (_, tween) in children) tween.Stop(withCallbacks);
    }

    /// <summary>A tween of nothing that takes no time: the carrier of a callback on the timeline.</summary>
    sealed class CallbackTween(World world) : Tween(world, 0)
    {
        private protected override void OnStart() { }
        private protected override void OnPlay(double played) { }
        private protected override void OnEnd(bool withCallbacks) { }
    }
}
