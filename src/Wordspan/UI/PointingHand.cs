using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>Nudges a pointing hand toward what it points at and back, over and over, so that it catches the eye.</summary>
public sealed class PointingHand : Behaviour
{
    /// <summary>The way the hand points, a unit step in reference pixels (y down).</summary>
    public Vec2 toward;
    public float reach = 10f;
    public float period = 0.9f;

    Vec3 _rest;
    float _time;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        _time = (_time + World.Time.DeltaTime) % period;
        var push = reach * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * _time / period));
        Transform.LocalPosition = _rest + new Vec3(toward.x * push, toward.y * push, 0);
    }
}
