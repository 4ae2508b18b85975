/*
 * Loads the real game scene headless at saved level 0 and checks the board, tray and analytics
 * event that come up.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;

namespace Wordspan.Tests.Scenes;

public sealed class GameSceneTests
{
    [Fact]
    public void The_first_level_sets_up_its_board_tray_and_letters()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        // Loading steps no frame; about 90 follow here before anything is read.
        game.Run(1.5f);

        Assert.Contains(new LogLine(LogLevel.Info, "LOADED"), game.Lines);
        var grid = GridManager.Instance;
        Assert.Equal((5, 5), (grid.Grid.Length, grid.Grid[0].Length));
        // Cells are indexed [x][y]: both letters lie in row 2, at columns 1 and 3.
        Assert.Equal("c", grid.Grid[1][2].PlacedCell!.Letter);
        Assert.Equal("t", grid.Grid[3][2].PlacedCell!.Letter);
        Assert.Equal(new Int2(1, 2), grid.startPoint);
        var tray = GameManager.Instance._letterSpawner.SpawnPoints;
        Assert.Equal(["o", "a", "t"], tray.Select(s => s.spawnedShape!.Letter));
        Assert.Equal([new Wordspan.Platform.MemoryAnalytics.Event("game_started", Level: "0")], game.Analytics.Events);
    }
}
