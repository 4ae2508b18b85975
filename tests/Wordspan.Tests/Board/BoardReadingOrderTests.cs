using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Board;

/// <summary>The whole re-read on laid-out boards: which candidates, in which order, where the outline ends, and what it costs in memory.</summary>
public sealed class BoardReadingOrderTests
{
    /// <summary>
    /// A 7 × 7 board, rows from the top. Upper case: fixed letters; lower case: pieces lying on their cells;
    /// #: a blocker. The start letter "c" stands at (1, 0), the end letter "s" at (6, 6).
    /// </summary>
    static TestBoard Lay(params string[] rows)
    {
        var board = new TestBoard(TestBoard.Level("""
            {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 0}, {"x": 6, "y": 6}], "startLetter": ["c", "s"],
             "avilableWords": ["eeeeeee"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
            """));
        BoardText.Lay(board.Grid, rows);
        board.Game.Run(0.5f);
        return board;
    }

    static string[] Candidates(TestBoard board) => [.. board.Grid.foundWords.Select(w => w.GetString())];

    // Column 2 has "ta" above a gap and "ata" down to row 0; column 6 "star"; the rows "cab", "net" (fixed
    // letters only, so dropped), "to" and "is". Blockers and lone letters make none.
    static TestBoard Crossing() => Lay(
        ".....is",
        "..to..t",
        "..a...a",
        ".#....r",
        "..a....",
        "..t.NET",
        ".cab...");

    [Fact]
    public void A_two_letter_run_down_to_row_0_is_read()
    {
        using var board = Lay(
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            "...a...",
            ".c.t...");

        board.Grid.CheckWholeGrid();

        Assert.Equal(["at"], Candidates(board));
    }

    [Fact]
    public void Columns_come_left_to_right_each_with_its_bottom_run_first_then_rows_from_the_bottom()
    {
        using var board = Crossing();

        board.Grid.CheckWholeGrid();

        Assert.Equal(["ata", "ta", "star", "cab", "to", "is"], Candidates(board));
        Assert.Equal("star", board.Manager._currentWord?.GetString()); // "ata" is no word, "ta" reaches neither end
    }

    [Fact]
    public void The_outline_comes_to_rest_framing_the_current_word_and_the_submit_button_at_its_size()
    {
        using var board = Crossing();
        board.Grid.CheckWholeGrid();

        board.Game.Run(0.3f);

        var outline = board.Manager._currentOutline!;
        Assert.Equal(new Vec3(6, 4.5f, -0.7f), outline.Transform.Position); // "star" stands in column 6 from row 6 down
        Assert.Equal(new Vec2(1.2f, 4.2f), outline._spriteRenderer.Size);
        Assert.Equal(outline._colors.Evaluate(1), outline._spriteRenderer.Color);
        Assert.Equal("4", outline._pointDisplay.Text);
        Assert.Equal(Vec3.One, board.Manager.ui._submitButton.Transform.LocalScale);
    }

    [Fact]
    public void A_reread_allocates_nothing_once_its_candidates_have_been_made()
    {
        using var board = Crossing();
        var grid = board.Grid;
        grid.CheckWholeGrid();
        board.Game.Run(0.3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        grid.CheckWholeGrid(); // withdraws "star" and offers it again: the submit button bounces twice
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["ata", "ta", "star", "cab", "to", "is"], Candidates(board));
    }

    [Fact]
    public void A_submitted_word_keeps_its_letters_while_later_rereads_fill_the_candidates_again()
    {
        using var board = Crossing();
        board.Grid.CheckWholeGrid();
        var star = board.Manager._currentWord!;

        board.Submit(); // the tray's refill reads the board once per piece
        board.Grid.CheckWholeGrid();

        Assert.Equal("star", Assert.Single(board.Grid.placedWords).GetString());
        Assert.Same(star, board.Grid.placedWords[0]);
        Assert.DoesNotContain("star", Candidates(board));
    }
}
