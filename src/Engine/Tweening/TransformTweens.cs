using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// Tweens and motions of a transform. Position tweens set the world position, LocalPosition ones the place
/// within the parent; an axis tween leaves the other axes free for anything else to move. Scale is the local
/// scale. Punches and shakes move the local vector, adding to whatever else moves it; a tween that sets the
/// same axis outright overrides them while it runs, so let it end after them.
/// </summary>
public static class TransformTweens
{
    public static Tweener TweenPosition(this Transform transform, Vec3 to, float duration) =>
        Vector(transform, static t => t.Position, static (t, v) => t.Position = v, to, duration);

    public static Tweener TweenPositionX(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.Position.x, static (t, v) => t.Position = t.Position with { x = v }, to, duration);

    public static Tweener TweenPositionY(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.Position.y, static (t, v) => t.Position = t.Position with { y = v }, to, duration);

    public static Tweener TweenPositionZ(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.Position.z, static (t, v) => t.Position = t.Position with { z = v }, to, duration);

    public static Tweener TweenLocalPosition(this Transform transform, Vec3 to, float duration) =>
        Vector(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, to, duration);

    public static Tweener TweenLocalPositionX(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.LocalPosition.x, static (t, v) => t.LocalPosition = t.LocalPosition with { x = v }, to, duration);

    public static Tweener TweenLocalPositionY(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.LocalPosition.y, static (t, v) => t.LocalPosition = t.LocalPosition with { y = v }, to, duration);

    public static Tweener TweenLocalPositionZ(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.LocalPosition.z, static (t, v) => t.LocalPosition = t.LocalPosition with { z = v }, to, duration);

    public static Tweener TweenScale(this Transform transform, Vec3 to, float duration) =>
        Vector(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, to, duration);

    public static Tweener TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vec3(to), duration);

    public static Tweener TweenScaleX(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.LocalScale.x, static (t, v) => t.LocalScale = t.LocalScale with { x = v }, to, duration);

    public static Tweener TweenScaleY(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.LocalScale.y, static (t, v) => t.LocalScale = t.LocalScale with { y = v }, to, duration);

    public static Tweener TweenScaleZ(this Transform transform, float to, float duration) =>
        Axis(transform, static t => t.LocalScale.z, static (t, v) => t.LocalScale = t.LocalScale with { z = v }, to, duration);

    /// <summary>Turns to the world rotation <paramref name="to"/> the short way round.</summary>
    public static Tweener TweenRotation(this Transform transform, Quaternion to, float duration) =>
        Add(transform, new ValueTween<Transform, Quaternion>(transform.SceneObject.World, transform, transform,
            static t => t.Rotation, static (t, v) => t.Rotation = v, Quaternion.Slerp, null, to, duration));

    /// <summary>Jumps to the world position <paramref name="to"/> in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tweener Jump(this Transform transform, Vec3 to, float power, int jumps, float duration) =>
        Add(transform, new JumpTween(transform.SceneObject.World, transform, static t => t.Position, static (t, v) => t.Position = v,
            to, power, jumps, duration));

    /// <summary>Jumps to the local position <paramref name="to"/> in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tweener LocalJump(this Transform transform, Vec3 to, float power, int jumps, float duration) =>
        Add(transform, new JumpTween(transform.SceneObject.World, transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v,
            to, power, jumps, duration));

    /// <summary>
    /// Swings the local position out by <paramref name="punch"/> and springs back and forth, <paramref name="vibrato"/>
    /// swings a second, ending where it began. <paramref name="elasticity"/> (0..1) is how far the swings back pass the start.
    /// </summary>
    public static Tweener PunchPosition(this Transform transform, Vec3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Add(transform, new PunchTween(transform.SceneObject.World, transform, static t => t.LocalPosition,
            static (t, v) => t.LocalPosition = v, punch, duration, vibrato, elasticity));

    /// <summary>As <see cref="PunchPosition"/>, on the local scale.</summary>
    public static Tweener PunchScale(this Transform transform, Vec3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Add(transform, new PunchTween(transform.SceneObject.World, transform, static t => t.LocalScale,
            static (t, v) => t.LocalScale = v, punch, duration, vibrato, elasticity));

    /// <summary>
    /// Shakes the local position in random directions up to <paramref name="strength"/> away, <paramref name="vibrato"/>
    /// times a second, each vibration turning up to <paramref name="randomness"/> degrees from straight back; it
    /// ends where it began. <paramref name="snapping"/> rounds the offset to whole units; <paramref name="fadeOut"/>
    /// lets the shake die down. Directions come from <see cref="World.Random"/>.
    /// </summary>
    public static Tweener ShakePosition(this Transform transform, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vec3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>As <see cref="ShakePosition(Transform, float, float, int, float, bool, bool)"/>, with a strength per axis.</summary>
    public static Tweener ShakePosition(this Transform transform, float duration, Vec3 strength, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Add(transform, new ShakeTween(transform.SceneObject.World, transform, static t => t.LocalPosition,
            static (t, v) => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetSnapping(snapping));

    static Tweener Vector(Transform transform, Func<Transform, Vec3> read, Action<Transform, Vec3> write, Vec3 to, float duration) =>
        Add(transform, new ValueTween<Transform, Vec3>(transform.SceneObject.World, transform, transform, read, write,
            Vec3.Lerp, Interpolation.Snap, to, duration));

    static Tweener Axis(Transform transform, Func<Transform, float> read, Action<Transform, float> write, float to, float duration) =>
        Add(transform, new ValueTween<Transform, float>(transform.SceneObject.World, transform, transform, read, write,
            Interpolation.Lerp, Interpolation.Snap, to, duration));

    static Tweener Add(Transform transform, Tweener tween) => transform.SceneObject.World.Tweens.Add(tween.SetMotion(true));
}
