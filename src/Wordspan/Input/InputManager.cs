using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;

namespace Wordspan.Input;

/// <summary>
/// Follows the primary pointer: a finger marker in the plane through this object facing the camera, a hand
/// on the surface under it, and on a press the piece under the pointer, which the hand lifts. Clicks, presses
/// that barely move, go to <see cref="clicks"/> too, so that a piece can be played without a drag.
/// </summary>
public sealed class InputManager : Behaviour
{
    public HandScript hand = null!;
    public Transform finger = null!;
    public float sensitivity = 1f;
    public LayerMask surface;
    public LayerMask interactable;
    public ClickPlacing clicks = null!;

    /// <summary>How far, in world units, a press may wander and still be a click: well within a cell.</summary>
    const float ClickReach = 0.3f;

    Transform m_Transform = null!;
    Camera m_Camera = null!;
    Transform m_CameraTr = null!;
    Vec3 m_LastPos;
    Vec3 m_PosBuffer;
    Vec3 m_currentOffset;
    Vec3 pressedAt;
    ShapeScript? pressed;

    protected override void Start()
    {
        m_Transform = Transform;
        m_Camera = World.MainCamera!;
        m_CameraTr = m_Camera.Transform;
    }

    protected override void Update()
    {
        var pointer = World.Pointer;
        if (pointer.WentDown)
        {
            GetPos(out m_LastPos);
            pressedAt = m_LastPos;
            OnStartMove(m_LastPos);
            // A press that a button or a panel takes is not also a grab of the piece behind it.
            var overInterface = World.Interface.IsPointerOverInterface;
            var piece = overInterface ? null : GetInteractable();
            pressed = null;
            if (clicks.Press(piece, overInterface || piece is not null ? null : GetCell())) return;
            if (piece is not null && hand.canPickUp)
            {
                if (piece.IsShaking)
                {
                    GameManager.Instance.OnLetterChosen(piece);
                    return;
                }
                hand.PickUp(piece);
                pressed = piece;
            }
        }
        if (pointer.IsHeld)
        {
            GetPos(out m_PosBuffer);
            m_currentOffset = (m_PosBuffer - m_LastPos) * sensitivity;
            OnMove(m_currentOffset);
            m_LastPos = m_PosBuffer;
        }
        if (pointer.WentUp && !hand.IsDelivering)
        {
            hand.Drop();
            GetPos(out var releasedAt);
            clicks.Release(pressed, Vec3.Distance(releasedAt, pressedAt) < ClickReach);
            pressed = null;
        }
    }

    public void GetPos(out Vec3 pos)
    {
        var screen = World.Pointer.Position;
        pos = m_Camera.ScreenToWorldPoint(new Vec3(screen.x, screen.y, GetDepth()));
    }

    /// <summary>The distance of this object from the camera along the view direction.</summary>
    public float GetDepth() => MathF.Abs(Vec3.Dot(m_Transform.Position - m_CameraTr.Position, m_Camera.Forward));

    public void OnStartMove(Vec3 pos)
    {
        finger.Position = pos;
        StickToSurface(pos);
    }

    public void OnMove(Vec3 offset)
    {
        finger.Position += offset;
        StickToSurface(finger.Position);
    }

    /// <summary>Puts the hand 0.1 above the surface under the finger, or at the finger beyond the surface.</summary>
    public bool StickToSurface(Vec3 fingerPos)
    {
        var direction = m_Camera.ScreenPointToRay(World.Pointer.Position).Direction;
        if (World.Physics.Raycast(new Ray(fingerPos, direction), 100f, surface, out var hit))
        {
            MoveHand(hit.Point + new Vec3(0, 0.1f, 0));
            return true;
        }
        MoveHand(fingerPos);
        return false;
    }

    public void MoveHand(Vec3 position) => hand.Transform.Position = position;

    /// <summary>The piece under the pointer, unless it is permanent.</summary>
    public ShapeScript? GetInteractable()
    {
        if (!World.Physics.Raycast(m_Camera.ScreenPointToRay(World.Pointer.Position), 100f, interactable, out var hit)) return null;
        var piece = hit.SceneObject.GetComponent<ShapeScript>();
        return piece is null || piece.Placed ? null : piece;
    }

    /// <summary>
    /// The board cell under the pointer, where its ray meets the board's plane: the cells' deep boxes would let a
    /// slanting ray strike a neighbour first.
    /// </summary>
    GridCell? GetCell()
    {
        var ray = m_Camera.ScreenPointToRay(World.Pointer.Position);
        if (ray.Direction.z == 0) return null;
        return GridManager.Instance.CellAt(ray.GetPoint(-ray.Origin.z / ray.Direction.z));
    }
}
