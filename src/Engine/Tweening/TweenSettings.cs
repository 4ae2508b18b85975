namespace Wordspan.Engine;

/// <summary>The chained settings of a tween: <c>transform.TweenScale(1, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack).OnComplete(Done)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before starting. Set it before the tween joins a sequence, which places it by its length.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.Parent is not null) throw new InvalidOperationException("Set a tween's delay before it joins a sequence.");
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>An easing with its overshoot (Back curves) or amplitude (Elastic curves).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tweener
    {
        tween.Ease = ease;
        tween.OvershootOrAmplitude = overshootOrAmplitude;
        return tween;
    }

    /// <summary>Rounds the values on the way to whole units; the end value is set as given. Colours and rotations ignore it.</summary>
    public static T SetSnapping<T>(this T tween, bool snapping = true) where T : Tweener
    {
        tween.Snapping = snapping;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween reaches its end (replacing an earlier one). Not called when killed.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompletionCallback = action;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween is killed short of its end (replacing an earlier one);
    /// not when it completes, nor when its target or scene goes.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.KillCallback = action;
        return tween;
    }

    /// <summary>
    /// The object by which <see cref="Tweens.Complete"/> and <see cref="Tweens.Kill"/> find the tween; a tween
    /// of a component, transform or scene object stops silently once that object is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Whether reduced motion stills the tween (see <see cref="Tween.IsMotion"/>), where its kind says otherwise: off
    /// for a slow fill that tells a time, which must keep its length; on for a <see cref="Tweens.Float"/> that moves something.
    /// </summary>
    public static T SetMotion<T>(this T tween, bool isMotion) where T : Tween
    {
        tween.IsMotion = isMotion;
        return tween;
    }
}
