/*
 * Checks how the grid is built and filled: cell positions and backgrounds, random start letters,
 * blockers and badges, and what lifting a piece does to the cells around it. Tests with fixed
 * content read the board as the level text lays it out. Those on random letters call Generate and
 * then GenerateLetter on the same grid 150 times, since one draw would prove little, and step the
 * world one frame between draws.
 */
using Wordspan.Board;
using Wordspan.Engine;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Board;

public sealed class GridTests
{
    static readonly string Fixed = TestBoard.Open();

    [Fact]
    public void Cells_stand_one_unit_apart_and_only_the_four_corners_show_corner_backgrounds()
    {
        using var board = new TestBoard(TestBoard.Level(Fixed));

        for (var x = 0; x < 7; x++)
        for (var y = 0; y < 7; y++)
        {
            var cell = board.Cell(x, y);
            Assert.Equal(new Vec3(x, y, 0), cell.Transform.Position);
            Assert.Equal(new Int2(x, y), cell.Index);
            // FindIndex gives the first active background, and the Single check below makes sure
            // that no second one is active behind it.
            var shown = Array.FindIndex(cell._background, b => b.ActiveSelf);
            var expected = (x, y) switch { (0, 0) => 1, (0, 6) => 2, (6, 0) => 3, (6, 6) => 4, _ => 0 };
            Assert.Equal(expected, shown);
            Assert.Single(cell._background, b => b.ActiveSelf);
        }
    }

    [Fact]
    public void Random_start_letters_come_from_their_bands_pushed_apart()
    {
        // On a board 14 high the start letter falls in rows 1 to 6 and the end letter in rows 7 to
        // 13.
        using var board = new TestBoard(TestBoard.Level("""{"gridDimentions": {"x": 9, "y": 14}, "blockerCount": 0, "multiplierCount": 0}"""));
        var grid = board.Grid;

        for (var run = 0; run < 150; run++)
        {
            grid.Generate(9, 14);
            grid.GenerateLetter(2);
            var (start, end) = (grid.startPoint, grid.endPoint);

            Assert.InRange(start.y, 1, 6);
            Assert.InRange(start.x, 1, 7);
            Assert.InRange(end.y, 7, 13);
            // The bands alone would allow rows 6 and 7 side by side. The gap of four moves the end
            // to row 10 or higher when the start is in row 6.
            Assert.True(end.y >= start.y + 4, $"{start} {end}");
            // The sideways gap is required only for a start in columns 1 to 3: a start at x = 3
            // needs an end at x = 7 or 8.
            if (start.x <= 3) Assert.True(end.x >= start.x + 4, $"{start} {end}");
            board.Game.World.Step(1 / 60f);
        }
    }

    /// <summary>Low boards that the level check accepts: every random start letter gets a cell of its own.</summary>
    [Theory]
    [InlineData(9, 3, 2)]
    [InlineData(9, 5, 2)]
    [InlineData(9, 7, 3)]
    [InlineData(7, 11, 4)]
    public void Random_start_letters_on_a_low_board_the_check_accepts_each_get_a_cell_of_their_own(int width, int height, int count)
    {
        // With three dollar signs only triple braces insert a value, so the JSON keeps its single
        // ones. The fourth brace after the height closes the dimensions object.
        var record = $$$"""{"gridDimentions": {"x": {{{width}}}, "y": {{{height}}}}, "startLetterCount": {{{count}}}, "blockerCount": 0, "multiplierCount": 0}""";
        Wordspan.Game.LevelData.Parse(TestBoard.Level(record)); // accepted
        using var board = new TestBoard(TestBoard.Level(record));
        var grid = board.Grid;

        for (var run = 0; run < 150; run++)
        {
            grid.Generate(width, height);
            grid.GenerateLetter(count);
            // Blockers are set to 0, so each occupied cell holds a start letter. Two letters drawn
            // onto one cell would count once and leave the total short.
            var letters = grid.Grid.SelectMany(column => column).Count(cell => cell.PlacedCell is not null);
            Assert.Equal(count, letters);
            board.Game.World.Step(1 / 60f);
        }
    }

    [Fact]
    public void Random_blockers_and_badges_stay_off_the_border_and_off_letters()
    {
        using var board = new TestBoard(TestBoard.Level("""{"gridDimentions": {"x": 9, "y": 14}, "blockerCount": 6, "multiplierCount": 8}"""));

        var blockers = 0;
        var badges = 0;
        for (var x = 0; x < 9; x++)
        for (var y = 0; y < 14; y++)
        {
            var cell = board.Cell(x, y);
            var border = x == 0 || y == 0 || x == 8 || y == 13;
            var isBlocker = cell.PlacedCell is { Letter: "×" };
            if (isBlocker) blockers++;
            if (cell.multiplier is not null)
            {
                badges++;
                // A badge may share its cell with neither a letter nor a blocker, as both are
                // placed cells.
                Assert.Null(cell.PlacedCell);
                Assert.InRange(cell.multiplier.mult, 2, 3);
            }
            if (border) Assert.False(isBlocker || cell.multiplier is not null, $"({x}, {y})");
        }
        Assert.Equal(6, blockers);
        Assert.Equal(8, badges);
    }

    /// <summary>
    /// The start letters stand in opposite corners and take no inner cell. A 3 × 5 board has 1 × 3
    /// = 3 inner cells, just enough for two blockers and one badge, so all of them must be found.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void A_board_three_cells_across_or_high_gets_its_blockers_and_badges_on_its_inner_cells(int width, int height)
    {
        using var board = new TestBoard(TestBoard.Level($$"""
            {"gridDimentions": {"x": {{width}}, "y": {{height}}}, "startLetterPos": [{"x": 0, "y": 0}, {"x": {{width - 1}}, "y": {{height - 1}}}],
             "startLetter": ["a", "e"], "avilableWords": ["tot"], "letterCont": 3, "blockerCount": 2, "multiplierCount": 1}
            """));

        var cells = Enumerable.Range(0, width).SelectMany(x => Enumerable.Range(0, height).Select(y => board.Cell(x, y))).ToList();
        Assert.Equal(2, cells.Count(c => c.PlacedCell is { Letter: "×" }));
        Assert.Equal(1, cells.Count(c => c.multiplier is not null));
    }

    [Fact]
    public void Asking_for_more_free_cells_than_there_are_stops_after_sixty_attempts()
    {
        using var board = new TestBoard(TestBoard.Level(Fixed));
        var positions = new List<Int2>();

        // No board of this size can supply 1000 cells, so the call returns only because its tries
        // are limited. How many it finds depends on the draws, hence a range and a check for
        // duplicates.
        board.Grid.GenerateRanomPositions(1000, positions);

        Assert.InRange(positions.Count, 1, 23); // 25 inner cells, two of them letters
        Assert.Equal(positions.Count, positions.Distinct().Count());
    }

    [Fact]
    public void Lifting_a_piece_frees_its_cell_at_once_and_shrinks_the_neighbours()
    {
        using var board = new TestBoard(TestBoard.Level(Fixed));
        var piece = board.Place("a", 3, 5);
        var cell = board.Cell(3, 5);
        board.Game.Run(0.3f);
        Assert.False(cell.IsUsable);
        // A free cell beside a letter is drawn at scale 0.5 and one with no letter beside it at
        // 0.2, compared to three decimals. The run before gives the change time to finish.
        Assert.Equal(0.5f, board.Cell(3, 6)._cellTransform.LocalScale.x, 3);

        piece.PickUp();
        board.Game.Run(0.3f);

        Assert.True(cell.IsUsable);
        Assert.Null(cell.PlacedCell);
        Assert.Equal(0.2f, board.Cell(3, 6)._cellTransform.LocalScale.x, 3);
        // The left neighbour is checked as well as the upper one, so that shrinking in one
        // direction only would fail.
        Assert.Equal(0.2f, board.Cell(2, 5)._cellTransform.LocalScale.x, 3);
    }
}
