/*
 * Wins a small one-word level and then reads the results table on the game-over screen. Win plays
 * the word and waits for the screen, Table finds the table in the scene now active, and TableRig
 * turns its entries into rows that can be compared. The tests cover the places and points, the
 * names used up across two levels of one run, and where the row of the earlier place stands on the
 * screen. The caption's wording is checked directly, without a board.
 */
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.UI;

public sealed class GameOverTableTests
{
    // "cats" joins the start letters c and s.
    const string Level = """
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 4, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
        """;

    /// <summary>
    /// Looks in the active scene at each call, because a restart builds a new scene with another
    /// table in it.
    /// </summary>
    static LeaderBoardContrpller Table(TestBoard board) => board.Game.World.ActiveScene!.FindObjectOfType<LeaderBoardContrpller>()
        ?? throw new InvalidOperationException("no table is showing");

    /// <summary>
    /// The tiles fill columns 2 and 3 of row 3, between the c in column 1 and the s in column 4.
    /// The level must be freshly loaded, with both cells empty and both letters still in the tray.
    /// </summary>
    static void Win(TestBoard board)
    {
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        board.Submit();
        board.Game.Run(2.5f); // the win sequence, then the game-over screen after endingTime
    }

    [Fact]
    public void The_table_ranks_the_final_points_when_the_game_over_screen_shows_and_later_levels_draw_other_names()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var resources = board.Game.World.Resources;
        // The game-over screen has not been shown yet, so the search has to include inactive
        // objects.
        var table = board.Manager.ui.gameOverPanel.GetComponentInChildren<LeaderBoardContrpller>(includeInactive: true)!;
        Assert.All(table._entries, e => Assert.Equal("", e._name.Text)); // not filled while the level is played

        Win(board);
        var points = board.Manager._currentPoints;
        Assert.True(points > 0);
        Assert.Equal(new TableRig.Row("YOU", table.staringPlace + 1, points, ResultsTable.PlayerFlag), TableRig.Read(table._entries[1]));
        // The table covers Rows places from staringPlace, and the old place is one beyond the
        // place that follows it. With staringPlace 20 and five rows, the table runs from 20 to 24,
        // the player stands at 21 and came from 26.
        Assert.Equal(table.staringPlace + ResultsTable.Rows + 1, TableRig.Read(table._Oldentrie).Place);
        var data = resources.LoadAsset<UserData>(ResultsTable.DataAsset);
        Assert.Same(data, table.data);
        var listedTwice = data.NAME_LIST.CountBy(n => n).Where(c => c.Value == 2).Select(c => c.Key).ToHashSet();
        var firstNames = TableRig.Opponents(table).ToList();
        Assert.Equal(578 - ResultsTable.Rows, data.NAME_LIST.Count);

        board.Manager.ui.Restart(); // the scene is built afresh; the asset stays with the run
        board.Game.Run(2.5f);
        Win(board);
        var second = Table(board);
        Assert.NotSame(table, second);
        Assert.Same(data, second.data);
        // The second table takes its names from the same asset, so the list is now short by two
        // tables' worth of rows.
        Assert.Equal(578 - 2 * ResultsTable.Rows, data.NAME_LIST.Count);
        Assert.All(TableRig.Opponents(second), name => Assert.True(!firstNames.Contains(name) || listedTwice.Contains(name), name));
    }

    /// <summary>The place climbed from stands apart below the table, under a caption of the climb, in a row of a look of its own.</summary>
    [Fact]
    public void The_place_climbed_from_stands_apart_below_the_table_under_the_climb()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        Win(board);
        var table = Table(board);
        var layout = board.Game.World.Interface.Layout;
        // The layout is refreshed first so that the rectangles read below belong to the screen as
        // it now stands.
        layout.Refresh(board.Game.World.ActiveScene!);
        var (last, caption, old) = (layout.ScreenRect(table._entries[^1].SceneObject), layout.ScreenRect(table._climb!.SceneObject),
            layout.ScreenRect(table._Oldentrie.SceneObject));

        var climbed = TableRig.Read(table._Oldentrie).Place - TableRig.Read(table._entries[1]).Place;
        Assert.Equal(ResultsTable.Rows, climbed);
        Assert.Equal($"CLIMBED {climbed} PLACES FROM", table._climb.Text);
        var rowGap = layout.ScreenRect(table._entries[1].SceneObject).y - layout.ScreenRect(table._entries[0].SceneObject).Bottom;
        // Screen y grows downwards, so a bottom edge at or above the next top edge means no
        // overlap; one pixel is allowed for rounding.
        Assert.True(last.Bottom <= caption.y + 1 && caption.Bottom <= old.y + 1, $"table {last}, caption {caption}, row {old}");
        Assert.True(old.y - last.Bottom > 4 * rowGap, $"{old.y - last.Bottom} px between the table and the row, {rowGap} between rows");
        Assert.NotEqual(table._entries[1].SceneObject.GetComponent<Image>()!.Sprite, table._Oldentrie.SceneObject.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The last two cases differ only in the number of rows, which shows that the row count, not
    /// the climb, chooses the "before" wording.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "CLIMBED 5 PLACES FROM")]
    [InlineData(1, 2, "CLIMBED 1 PLACE FROM")]
    [InlineData(1, 1, "YOUR PLACE BEFORE")] // a one-row table holds no row of the player's to have climbed to
    public void The_climb_caption_counts_the_places(int places, int rows, string text) =>
        Assert.Equal(text, LeaderBoardContrpller.ClimbText(places, rows));
}
