using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Pieces;

namespace Wordspan.Input;

/// <summary>
/// Plays pieces without a drag: a click on a tray piece picks it (a ring marks it in its slot), and a press on
/// a free board cell then has the hand deliver it there, so it lands as a dropped piece does. Any other press,
/// the picked piece's own included, puts it back.
/// </summary>
public sealed class ClickPlacing : Behaviour
{
    public HandScript hand = null!;
    public SpriteRenderer mark = null!;

    ShapeScript? picked;
    bool pressedPicked;

    /// <summary>The picked piece while it still rests in its slot; a shuffle, a power-up or a key may take it away.</summary>
    public ShapeScript? Picked => picked.IsAlive() && picked!.InTray && !picked.Placed ? picked : null;

    /// <summary>Marks <paramref name="piece"/> as the one to play next, as a click on it does.</summary>
    public void Pick(ShapeScript? piece) => picked = piece;

    /// <summary>
    /// A press on <paramref name="piece"/> or, with none, on <paramref name="cell"/>. True when it sent the
    /// picked piece to that cell, and so the press is spent.
    /// </summary>
    public bool Press(ShapeScript? piece, GridCell? cell)
    {
        var was = Picked;
        picked = null;
        pressedPicked = was is not null && was == piece;
        if (was is null || piece is not null || cell is not { IsUsable: true } || !hand.canPickUp) return false;
        hand.Deliver(was, cell, _ => { });
        return true;
    }

    /// <summary>The release of a press on <paramref name="piece"/>; a click that left it in its slot picks it, unless it was picked already.</summary>
    public void Release(ShapeScript? piece, bool click)
    {
        if (click && !pressedPicked && piece is { InTray: true, Placed: false }) picked = piece;
        pressedPicked = false;
    }

    protected override void Update()
    {
        var shown = Picked;
        mark.SceneObject.SetActive(shown is not null);
        if (shown is null) return;
        var slot = shown.point!.Transform;
        mark.Transform.Position = slot.Position;
        // A slot scaled down to fit its row holds a smaller piece; the ring keeps to it.
        mark.Transform.LocalScale = slot.LossyScale;
    }
}
