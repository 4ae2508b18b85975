namespace Wordspan.Engine;

/// <summary>
/// The running tweens of the loaded scene (see <see cref="Tween"/> for their life), played in the frame's
/// tweens phase in the order they were made. A tween made during that phase (in a completion callback, say)
/// first plays in the next frame. Loading a scene kills every tween.
/// </summary>
public sealed class Tweens
{
    readonly World world;
    readonly List<Tween> running = [];
    // Made since the last tweens phase began; they join the running ones at the next.
    readonly List<Tween> added = [];

    internal Tweens(World world) => this.world = world;

    /// <summary>A new empty sequence; it plays from the next tweens phase, once built.</summary>
    public TweenSequence Sequence() => Add(new TweenSequence(world));

    /// <summary>A tween calling <paramref name="setter"/> with values from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tweener Float(float from, float to, float duration, Action<float> setter) =>
        Add(new ValueTween<Action<float>, float>(world, null, setter, _ => from, static (set, v) => set(v),
            Interpolation.Lerp, Interpolation.Snap, to, duration));

    /// <summary>
    /// Completes at once every playing or waiting tween of <paramref name="target"/> (see <see cref="Tween.Target"/>),
    /// in the order they were made; a sequence counts as a tween of each target its unfinished tweens drive.
    /// </summary>
    public void Complete(object target, bool withCallbacks = true)
    {
        CompleteOf(running, target, withCallbacks);
        CompleteOf(added, target, withCallbacks);
    }

    /// <summary>Kills every playing or waiting tween of <paramref name="target"/>, as <see cref="Complete"/> finds them.</summary>
    public void Kill(object target)
    {
        foreach (var tween in running)
            if (IsOf(tween, target)) tween.Kill();
        foreach (var tween in added)
            if (IsOf(tween, target)) tween.Kill();
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in running)
            if (IsOf(tween, target)) return true;
        foreach (var tween in added)
            if (IsOf(tween, target)) return true;
        return false;
    }

    internal int Count => running.Count + added.Count;

    /// <summary>The scene objects that the tweens in the lists drive, ended ones not yet dropped included.</summary>
    internal IEnumerable<SceneObject> Driven => running.Concat(added).SelectMany(t => t.Driven);

    internal T Add<T>(T tween) where T : Tween
    {
        added.Add(tween);
        return tween;
    }

    internal void Step(float dt)
    {
        running.AddRange(added);
        added.Clear();
        // Tweens made in here go to the added list, so this one keeps its length.
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Parent is null) tween.Advance(dt);
        }
        running.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Kills every tween: the scene they belong to is going.</summary>
    internal void Clear()
    {
        foreach (var tween in running) tween.Stop(withCallbacks: false);
        foreach (var tween in added) tween.Stop(withCallbacks: false);
        running.Clear();
        added.Clear();
    }

    static bool IsOf(Tween tween, object target) => tween.IsActive && tween.Parent is null && tween.Drives(target);

    // Completion callbacks may make tweens or clear the lists; those made here are left to play.
    static void CompleteOf(List<Tween> tweens, object target, bool withCallbacks)
    {
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
            if (IsOf(tweens[i], target)) tweens[i].Complete(withCallbacks);
    }
}
