using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Keeps a pointing hand's fingertip just off the side of its target that it points at, wherever the layout
/// puts the target, and nudges it toward the target and back, over and over, so that it catches the eye. The
/// hand hangs from its canvas's top-left corner, its pivot at the fingertip. Under reduced motion it rests, still.
/// </summary>
public sealed class PointingHand : Behaviour
{
    /// <summary>The interface object pointed at.</summary>
    public SceneObject target = null!;

    /// <summary>The way the hand points, a unit step in reference pixels (y down).</summary>
    public Vec2 toward;

    /// <summary>Air between the fingertip and the target at rest, in reference pixels.</summary>
    public float air = 4f;
    public float reach = 10f;
    public float period = 0.9f;

    float _time;

    protected override void Update()
    {
        _time = (_time + World.Time.DeltaTime) % period;
        var push = World.Motion.Reduced ? 0 : reach * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * _time / period));
        var rect = World.Interface.Layout.ScreenRect(target);
        var canvas = ScreenPoint.CanvasOf(Transform);
        var (min, max) = (ScreenPoint.OnCanvas(World, canvas, new Vec2(rect.x, rect.y)), ScreenPoint.OnCanvas(World, canvas, new Vec2(rect.Right, rect.Bottom)));
        var (centre, half) = ((min + max) * 0.5f, (max - min) * 0.5f);
        var back = new Vec3(toward.x * (half.x + air - push), toward.y * (half.y + air - push), 0);
        Transform.LocalPosition = centre - back;
    }
}
