using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Journey;

/// <summary>What a finished level leaves: the stars on the game-over screen, and the records behind them.</summary>
public sealed class GameOverTests
{
    /// <summary>The bot plays the loaded level to its win and stops before it presses Next.</summary>
    static GameManager WinLoadedLevel(GameFixture game)
    {
        var bot = new Autoplay(game.World, levels: 1);
        for (var frame = 0; bot.LevelsWon + bot.LevelsStuck == 0 && frame < 60 * 300; frame++)
        {
            bot.BeforeStep();
            game.World.Step(GameFixture.Frame);
        }
        Assert.Equal(1, bot.LevelsWon);
        game.Run(2f); // the game-over screen opens a second after the win
        return GameView.Find(game.World)!;
    }

    static int EarnedOnScreen(GameManager manager) => manager.ui.stars.Count(s => s.Color == Look.Star);

    [Fact]
    public void A_win_at_par_shows_two_stars_on_the_game_over_screen_and_keeps_them_with_its_points()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        var manager = WinLoadedLevel(game);

        var expected = Stars.For(true, manager.Points, manager.currentLevel.par, usedHint: false);
        Assert.Equal(2, expected); // the first level's every win scores its par
        Assert.True(manager.ui.starsRow.ActiveInHierarchy);
        Assert.Equal(expected, EarnedOnScreen(manager));
        Assert.Equal(new LevelResults.Best(manager.Points, expected), LevelResults.Of(game.World).For(0));
        Assert.Contains($"PAR {manager.currentLevel.par}", manager.ui.pointsCaption.Text);
    }

    [Fact]
    public void A_won_daily_puzzle_keeps_its_date_s_result_copies_its_line_and_leaves_the_saved_level_alone()
    {
        using var game = new GameFixture(level: 4);
        var puzzle = new DailyPuzzle(new DateOnly(2026, 12, 25));
        LevelChoice.Of(game.World).PlayDaily(puzzle);
        game.LoadGame();
        var manager = WinLoadedLevel(game);

        var result = DailyResults.Of(game.World).For(puzzle.Date)!;
        Assert.Equal((manager.Points, manager.Grid.placedWords.Count), (result.Points, result.Words));
        Assert.Equal(result.Stars, EarnedOnScreen(manager));
        Assert.False(manager.ui.nextButton.SceneObject.ActiveSelf);

        manager.ui.CopyResult();
        Assert.Equal(DailyResults.ShareLine(puzzle.Date, result), ((MemoryClipboard)IClipboard.Of(game.World)).Text);
        manager.NextLevel(); // the game-over's way on leads home, not to a level
        game.Run(0.2f);
        Assert.Equal(SceneList.Home, game.World.ActiveScene!.Index);
        Assert.Equal(4, game.Prefs.GetInt(SaveKeys.LevelIndex));
        Assert.Null(LevelResults.Of(game.World).For(4));
    }
}
