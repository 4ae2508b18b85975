/*
 * Checks on real 7 × 7 boards how a word's score is worked out and how the start letter is judged
 * to be linked to the end letter. A test opens a board from level JSON, places tray pieces by cell
 * and then reads the manager's current word or asks PathFinder directly. BFS accepts movable
 * pieces on the way, while Final counts fixed letters alone, and submitting a word is what turns
 * its pieces into fixed ones. The cross board starts with fixed letters, so both searches and the
 * lit route can be tried there without a submission.
 */
using Wordspan.Board;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Board;

public sealed class ScoreAndChainTests
{
    /// <summary>
    /// The extra text is spliced in straight after the last field, so it has to begin with a comma,
    /// as the badge test's does.
    /// </summary>
    static TestBoard Open(string extra = "") => new(TestBoard.Level($$"""
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 4, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0 {{extra}}}
        """));

    /// <summary>
    /// The letters add up to 3 + 1 + 1 + 1 = 6. Badges of 2 and 3 give 6 × 2 × 3 = 36, and two of 3
    /// give 6 × 3 × 3 = 54, so the factors multiply each other and are not added.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(2, 0, 12)]
    [InlineData(2, 3, 36)] // every badge under the word multiplies the whole word
    [InlineData(3, 3, 54)]
    public void A_word_scores_its_letter_values_times_every_badge_under_it(int underA, int underT, int expected)
    {
        using var board = Open("""
            , "startmultiplierPos": [{"x": 2, "y": 3}, {"x": 3, "y": 3}]
            """);
        SetBadge(board.Cell(2, 3), underA);
        SetBadge(board.Cell(3, 3), underT);
        board.Place("a", 2, 3);
        board.Place("t", 3, 3); // "cats" runs into the end letter: c 3, a 1, t 1, s 1

        Assert.Equal("cats", board.Manager._currentWord!.GetString());
        Assert.Equal(expected, board.Manager._currentWord.GetPoint());
    }

    static void SetBadge(GridCell cell, int factor)
    {
        // Factor 0 stands for a cell without a badge: the badge object is destroyed, not set to 0,
        // so the word keeps its plain score of 6.
        if (factor == 0) cell.World.Destroy(cell.multiplier!.SceneObject);
        else cell.multiplier!.SetUp(factor);
    }

    [Fact]
    public void Linked_through_a_movable_piece_is_enough_to_submit_but_only_fixed_letters_win()
    {
        using var board = Open();
        var grid = board.Grid;

        board.Place("a", 2, 3);
        // The "a" is still movable, so the two searches must disagree about the same pair of
        // cells.
        Assert.True(PathFinder.BFS(grid.Grid, 1, 3, 2, 3));
        Assert.False(PathFinder.Final(grid.Grid, 1, 3, 2, 3));
        Assert.False(board.Manager._gameOver);

        board.Place("t", 3, 3);
        Assert.True(PathFinder.BFS(grid.Grid, 1, 3, 4, 3));
        Assert.False(PathFinder.Final(grid.Grid, 1, 3, 4, 3));

        board.Submit(); // "cats" joins start to end

        Assert.True(PathFinder.Final(grid.Grid, 1, 3, 4, 3));
        Assert.True(board.Manager._gameOver);
    }

    [Fact]
    public void A_word_that_does_not_join_start_to_end_scores_and_the_level_goes_on()
    {
        using var board = Open();
        board.Place("a", 1, 2);
        board.Place("t", 1, 1); // "cat" down from the start letter, far from the end letter
        board.Submit();

        Assert.Equal("cat", Assert.Single(board.Grid.placedWords).GetString());
        Assert.False(board.Manager.IsOver);
        Assert.Equal(7, board.Manager._letterSpawner.SpawnPoints.Count(s => !s.IsFree)); // the tray refilled
    }

    /// <summary>A cross of fixed letters round (3, 3) with arms two cells long; the start "c" at (1, 0), the end "s" at (6, 6).</summary>
    static TestBoard Cross()
    {
        var board = new TestBoard(TestBoard.Level("""
            {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 0}, {"x": 6, "y": 6}], "startLetter": ["c", "s"],
             "avilableWords": ["eeeeeee"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
            """));
        Wordspan.Scenes.BoardText.Lay(board.Grid, [".......", "...E...", "...E...", ".EEEEE.", "...E...", "...E...", "......."]);
        board.Game.Run(0.5f);
        return board;
    }

    /// <summary>
    /// Each target is the tip of one arm, two cells from the centre, so a search that missed a
    /// direction would fail on just that row.
    /// </summary>
    [Theory]
    [InlineData(1, 3)] // left
    [InlineData(5, 3)] // right
    [InlineData(3, 5)] // up
    [InlineData(3, 1)] // down
    public void The_searches_and_the_lit_chain_step_every_way(int x, int y)
    {
        using var board = Cross();
        var grid = board.Grid.Grid;

        Assert.True(PathFinder.BFS(grid, 3, 3, x, y));
        Assert.True(PathFinder.Final(grid, 3, 3, x, y));
        // The signs give a unit step along the arm: for (1, 3) it is (-1, 0), so the expected
        // route is (3, 3), (2, 3), (1, 3).
        var step = new Engine.Int2(Math.Sign(x - 3), Math.Sign(y - 3));
        Assert.Equal([new(3, 3), new(3 + step.x, 3 + step.y), new(x, y)], WinningPath.Route(grid, new(3, 3), new(x, y)));
    }

    [Theory]
    [InlineData(1, 3, 1, 3, true)] // start and target the same cell
    [InlineData(1, 3, 2, 4, false)] // diagonal contact does not link
    [InlineData(1, 3, 0, 0, false)] // an empty target is never reached
    public void The_searches_need_orthogonal_occupied_cells(int x1, int y1, int x2, int y2, bool expected)
    {
        // The "a" at (2, 4) touches the start "c" at (1, 3) by a corner only, which makes the
        // second row a test of diagonal contact and not of an empty cell.
        using var board = Open();
        board.Place("a", 2, 4);

        Assert.Equal(expected, PathFinder.BFS(board.Grid.Grid, x1, y1, x2, y2));
        Assert.Equal(expected, PathFinder.Final(board.Grid.Grid, x1, y1, x2, y2));
    }
}
