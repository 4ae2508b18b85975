using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Input;

/// <summary>The hand that lifts, carries and lets go of one piece; the piece decides where it lands.</summary>
public sealed class HandScript : Behaviour
{
    public Transform lift = null!;
    public Vec3 liftPosition = new(0, 0, -1);
    public float pickUpTime = 0.4f;
    public float dropTime = 0.3f;
    public float scaleFactor = 1.2f;

    ShapeScript? _shape;

    public bool canPickUp => !_shape.IsAlive();

    public void PickUp(ShapeScript minion)
    {
        _shape = minion;
        // The hand takes over the piece's motion: a fly-in or a return to the slot still under way would
        // drag it off the finger and, once dropped, off the cell it landed on.
        World.Tweens.Kill(minion.Transform);
        minion.Transform.SetParent(lift);
        minion.Transform.LocalPosition = Vec3.Zero;
        minion.PickUp();
        minion.IsCarried = true;
        minion.Transform.TweenScale(scaleFactor, pickUpTime).SetEase(Ease.InOutElastic);
        lift.TweenLocalPosition(liftPosition, pickUpTime);
    }

    public void Drop()
    {
        if (!_shape.IsAlive())
        {
            // A power-up may have destroyed the carried piece; the hand simply lets go.
            _shape = null;
            return;
        }
        var shape = _shape!;
        shape.IsCarried = false;
        // A drop before the lift's growth has finished must not leave that growth running on the landed piece.
        World.Tweens.Kill(shape.Transform);
        shape.Transform.TweenScale(1f, dropTime).SetEase(Ease.InOutElastic);
        lift.TweenLocalPositionZ(0, dropTime);
        shape.Transform.SetParent(null);
        shape.Transform.LocalScale = Vec3.One;
        shape.Drop();
        _shape = null;
        lift.LocalPosition = Vec3.Zero;
    }
}
