namespace Wordspan.Engine;

/// <summary>A tween of one value or one motion along an easing curve: every kind of tween but a sequence.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(World world, object? target, float duration) : base(world, duration) => Target = target;

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>How far the Back curves pass their ends, or the amplitude of the Elastic curves.</summary>
    public float OvershootOrAmplitude { get; internal set; } = Easing.DefaultOvershoot;

    /// <summary>Whether the values on the way are rounded to whole units.</summary>
    public bool Snapping { get; internal set; }

    private protected sealed override void OnPlay(double played) =>
        Apply(Easing.Evaluate(Ease, (float)(played / Duration), OvershootOrAmplitude));

    private protected sealed override void OnEnd(bool withCallbacks) => ApplyEnd();

    /// <summary>Shows the eased <paramref name="progress"/>, 0 at the start and 1 at the end (beyond both for overshooting curves).</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Shows the end value exactly.</summary>
    private protected abstract void ApplyEnd();
}
