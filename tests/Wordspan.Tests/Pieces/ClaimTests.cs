/*
 * Tests which board cell a carried letter claims, and that a press caught by the interface does
 * not reach a piece. The claim tests lift the "a" by code and set it at a chosen point; stepping
 * the world then updates the claim, which is read from the letter's SelectedCell and the cell's
 * IsSelected.
 */
using Wordspan.Engine;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Pieces;

public sealed class ClaimTests
{
    const string Level = """
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aeioust"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
        """;

    /// <summary>
    /// Takes the piece off its slot before placing it, so the position holds by itself. The caller
    /// owns the returned board and has to dispose it.
    /// </summary>
    static (TestBoard Board, Wordspan.Pieces.ShapeCell Letter) Carry(Vec3 at)
    {
        var board = new TestBoard(TestBoard.Level(Level));
        var piece = board.Piece("a");
        piece.PickUp();
        piece.Transform.SetParent(null);
        piece.Transform.Position = at;
        return (board, piece.Cell);
    }

    [Fact]
    public void A_carried_letter_claims_the_nearest_cell_it_overlaps()
    {
        // Cell centres lie on whole numbers, so (2, 5) is about 0.22 away and (3, 5) about 0.81.
        var (board, letter) = Carry(new Vec3(2.2f, 4.9f, -0.5f));
        using var _ = board;

        board.Game.World.Step(0.02f);
        board.Game.World.Step(0.02f);

        Assert.Same(board.Cell(2, 5), letter.SelectedCell);
        Assert.True(board.Cell(2, 5).IsSelected);
        Assert.False(board.Cell(3, 5).IsSelected);
    }

    [Fact]
    public void A_cell_exactly_as_near_as_the_claimed_one_takes_the_claim_over()
    {
        // Both cells are exactly 0.5 away, a value floats hold without rounding, so this is a true
        // tie.
        var (board, letter) = Carry(new Vec3(2.5f, 5f, -0.5f));
        using var _ = board;

        var claims = new List<Int2?>();
        for (var step = 0; step < 4; step++)
        {
            board.Game.World.Step(0.02f);
            claims.Add(letter.SelectedCell?.Index);
        }

        // (2, 5) is reported first each step; (3, 5), as near, then takes the claim over.
        Assert.All(claims, c => Assert.Equal(new Int2(3, 5), c));
        Assert.False(board.Cell(2, 5).IsSelected);
    }

    [Fact]
    public void A_cell_another_letter_rests_on_is_never_claimed()
    {
        // Cell (1, 3) is the nearest, only 0.1 away, so distance alone would choose it.
        var (board, letter) = Carry(new Vec3(1.1f, 3f, -0.5f)); // over the start letter's cell
        using var _ = board;

        board.Game.World.Step(0.02f);
        board.Game.World.Step(0.02f);

        Assert.NotSame(board.Cell(1, 3), letter.SelectedCell);
    }

    [Fact]
    public void A_press_that_the_interface_takes_does_not_lift_the_piece_behind_it()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var piece = board.Piece("a");
        var slot = piece.Transform.Parent;
        board.Manager.ui.OnGameOver(1); // its shade covers the whole window
        board.Game.Run(0.1f);

        // The drag begins on the piece and ends on a free cell, so a lifted piece would show in
        // either check below.
        new Wordspan.Tests.Scenes.Player(board.Game).Drag(piece.Transform.Position, board.Cell(3, 5).Transform.Position);

        Assert.Same(slot, piece.Transform.Parent);
        Assert.Null(board.Cell(3, 5).PlacedCell);
    }
}
