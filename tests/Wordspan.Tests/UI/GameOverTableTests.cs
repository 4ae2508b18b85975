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

    static LeaderBoardContrpller Table(TestBoard board) => board.Game.World.ActiveScene!.FindObjectOfType<LeaderBoardContrpller>()
        ?? throw new InvalidOperationException("no table is showing");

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
        var table = board.Manager.ui.gameOverPanel.GetComponentInChildren<LeaderBoardContrpller>(includeInactive: true)!;
        Assert.All(table._entries, e => Assert.Equal("", e._name.Text)); // not filled while the level is played

        Win(board);
        var points = board.Manager._currentPoints;
        Assert.True(points > 0);
        Assert.Equal(new TableRig.Row("YOU", table.staringPlace + 1, points, ResultsTable.PlayerFlag), TableRig.Read(table._entries[1]));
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
        Assert.Equal(578 - 2 * ResultsTable.Rows, data.NAME_LIST.Count);
        Assert.All(TableRig.Opponents(second), name => Assert.True(!firstNames.Contains(name) || listedTwice.Contains(name), name));
    }
}
