using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Input;

/// <summary>
/// The hand that lifts, carries and lets go of one piece; the piece decides where it lands. Under the pointer it
/// follows the finger; for a key or a click it carries the piece to a cell by itself, holding it there long
/// enough for the piece to claim the cell on the physics steps, so that it lands exactly as a dragged one does.
/// Under reduced motion such a piece is neither lifted nor grown: it goes from its slot to its cell in one step.
/// </summary>
public sealed class HandScript : Behaviour
{
    public Transform lift = null!;
    public Vec3 liftPosition = new(0, 0, -1);
    public float pickUpTime = 0.4f;
    public float dropTime = 0.3f;
    public float scaleFactor = 1.2f;

    /// <summary>Game time a delivered piece is held over its cell: two physics steps and a little.</summary>
    const double HoldSeconds = 2.5 * GameTime.FixedDeltaTime;

    ShapeScript? _shape;
    GridCell? deliverTo;
    Action<bool>? delivered;
    double dropAt;

    public bool canPickUp => !_shape.IsAlive();

    /// <summary>True while the hand carries a piece to a cell by itself; the pointer's release does not let it go.</summary>
    public bool IsDelivering => deliverTo is not null;

    /// <summary>Lifts <paramref name="piece"/>, holds it over <paramref name="to"/> and lets go; <paramref name="landed"/> hears whether it landed there.</summary>
    public void Deliver(ShapeScript piece, GridCell to, Action<bool> landed)
    {
        if (!canPickUp) return;
        PickUp(piece);
        if (World.Motion.Reduced)
        {
            World.Tweens.Kill(piece.Transform);
            World.Tweens.Kill(lift);
            piece.Transform.LocalScale = Vec3.One;
        }
        (deliverTo, delivered) = (to, landed);
        dropAt = World.Time.Now + HoldSeconds;
        Hold();
    }

    protected override void Update()
    {
        if (deliverTo is not null) Hold();
    }

    /// <summary>Holds the piece over its cell (the lift raises it above the hand) until it drops.</summary>
    void Hold()
    {
        var (piece, to, landed) = (_shape, deliverTo!, delivered!);
        if (!piece.IsAlive())
        {
            (deliverTo, delivered) = (null, null);
            return;
        }
        var cell = to.Transform.Position;
        Transform.Position = new Vec3(cell.x, cell.y - lift.LocalPosition.y, Transform.Position.z);
        if (World.Time.Now < dropAt) return;
        (deliverTo, delivered) = (null, null);
        Drop();
        landed(to.IsOnBoard && piece!.Cell.SelectedCell == to);
    }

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
