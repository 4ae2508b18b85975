/*
 * Takes pieces through pick-up, carry and drop, with a fresh board for each test built from one
 * shared level. Some tests move a piece directly, by lifting it, unparenting it and setting its
 * position, while the fly-in test works through the hand. The game runs for a moment between
 * moves, so that claims follow the new position before they are read.
 */
using Wordspan.Engine;
using Wordspan.Input;
using Wordspan.Pieces;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Pieces;

/// <summary>Claims, landings and flights that random play showed going wrong.</summary>
public sealed class PieceHandlingTests
{
    static readonly string Level = TestBoard.Open();

    /// <summary>
    /// Keeps x and y and replaces the depth; a more negative z is higher above the board.
    /// </summary>
    static Vec3 Above(Vec3 position, float z) => position with { z = z };

    [Fact]
    public void A_resting_letter_keeps_its_cell_when_a_carried_piece_rises_off_it()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var slots = board.Manager._letterSpawner.SpawnPoints;
        var (carried, resting) = (slots[0].spawnedShape!, slots[^1].spawnedShape!); // the carried one's letter was made first
        board.Place(resting.Letter, 2, 3);

        carried.PickUp();
        carried.Transform.SetParent(null);
        carried.Transform.Position = Above(board.Cell(2, 3).Transform.Position, -0.5f);
        board.Game.Run(0.1f);
        carried.Transform.Position = Above(board.Cell(2, 3).Transform.Position, -1.2f); // clear of the resting letter, still over its cell
        board.Game.Run(0.1f);

        // Both letters have been over this cell, so the carried one must give up its own interest
        // in it without clearing the resting one's.
        Assert.Same(board.Cell(2, 3), resting.Cell.SelectedCell);
        Assert.Null(carried.Cell.SelectedCell);
        // With no cell claimed, a drop sends the piece home to the slot it remembers in point.
        carried.Drop();
        Assert.Same(carried.point!.Transform, carried.Transform.Parent);
    }

    [Fact]
    public void A_blocker_beside_a_letter_is_read_with_the_board_before_any_physics_step()
    {
        using var board = new TestBoard(TestBoard.Level(Level));

        board.Cell(2, 3).SetBlocker(); // "c" and the blocker make a run of two
        // No run separates the blocker from this check, so the letter and its cell must already
        // agree without a fresh contact.
        board.Grid.CheckWholeGrid();

        Assert.Same(board.Cell(2, 3), board.Cell(2, 3).PlacedCell!.SelectedCell);
    }

    [Fact]
    public void A_piece_taken_in_its_fly_in_follows_the_hand_upright_and_stays_where_it_lands()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        board.Manager._letterSpawner.SwapLetters();
        board.Game.Run(0.2f); // the new pieces are on their way in
        // First throws if no piece is still moving, so the test cannot pass on pieces that have
        // already landed.
        var piece = board.Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape!).First(p => board.Game.World.Tweens.IsTweening(p.Transform));
        var hand = board.Game.World.FindObjectOfType<HandScript>()!;
        var cell = board.Cell(2, 3);

        hand.PickUp(piece);
        hand.Transform.Position = cell.Transform.Position;
        board.Game.Run(0.5f);
        // Half a second has passed since the pick-up, time in which a fly-in still running would
        // have pulled the piece off the hand or left it turned.
        Assert.Equal(Vec3.Zero, piece.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Quaternion.Identity, piece.Transform.Rotation);
        hand.Drop();
        board.Game.Run(1f);

        Assert.Same(cell.Transform, piece.Transform.Parent);
        Assert.Equal(cell.Transform.Position, piece.Transform.Position);
        Assert.Same(cell, piece.Cell.SelectedCell);
    }

    [Fact]
    public void A_piece_dropped_over_another_slot_goes_back_to_its_own()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var slots = board.Manager._letterSpawner.SpawnPoints;
        var (away, dropped) = (slots[2].spawnedShape!, slots[4].spawnedShape!);
        // Frees a slot for the other piece to be dropped over; an occupied one would not put the
        // same question.
        board.Place(away.Letter, 2, 3); // slot 2's cell stands empty

        dropped.PickUp();
        dropped.Transform.SetParent(null);
        dropped.Transform.Position = Above(slots[2].Transform.Position, -0.5f);
        board.Game.Run(0.1f);
        dropped.Drop();
        board.Game.Run(0.5f);

        Assert.Same(slots[4].Transform, dropped.Transform.Parent);
        // The parent alone is not enough: the piece must also have travelled back, not just been
        // attached to its slot from afar.
        Assert.Equal(slots[4].Transform.Position, dropped.Transform.Position);
    }
}
