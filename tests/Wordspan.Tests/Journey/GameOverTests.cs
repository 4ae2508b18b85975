/*
 * Plays whole levels in the running game and checks what the end of one leaves on the game-over
 * screen, in the stored results and on the clipboard. Each test builds its own GameFixture, sets
 * what the scene must find at its start, such as a stored best or a chosen daily, and then loads
 * the game. WinLoadedLevel lets the bot win that level and hands back the manager, whose points,
 * labels and stars are compared with LevelResults or DailyResults. The order matters: choices and
 * earlier results go in before LoadGame, and the screen is read after the run that follows the
 * win.
 */
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Journey;

/// <summary>What a finished level leaves: the stars on the game-over screen, and the records behind them.</summary>
public sealed class GameOverTests
{
    /// <summary>The bot plays the loaded level to its win and stops before it presses Next.</summary>
    internal static GameManager WinLoadedLevel(GameFixture game)
    {
        var bot = new Autoplay(game.World, levels: 1);
        // Ends on the first win or stuck level. The cap of 18,000 steps makes a bot that reaches
        // neither fail at the assertion below instead of hanging the run.
        for (var frame = 0; bot.LevelsWon + bot.LevelsStuck == 0 && frame < 60 * 300; frame++)
        {
            bot.BeforeStep();
            game.World.Step(GameFixture.Frame);
        }
        // A stuck level and a run that hit the cap both show up here, as zero wins.
        Assert.Equal(1, bot.LevelsWon);
        game.Run(2f); // the game-over screen opens a second after the win
        return GameView.Find(game.World)!;
    }

    /// <summary>
    /// Earned and unearned stars sit in the same list, so the colour tells them apart.
    /// </summary>
    static int EarnedOnScreen(GameManager manager) => manager.ui.stars.Count(s => s.Color == Look.Star);

    [Fact]
    public void A_win_at_par_shows_two_stars_on_the_game_over_screen_and_keeps_them_with_its_points()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        var manager = WinLoadedLevel(game);

        var expected = Stars.For(true, manager.Points, StarTargets.Of(manager.currentLevel), usedHint: false);
        // The literal pins the computed value: without it a wrong Stars.For could agree with an
        // equally wrong screen.
        Assert.Equal(2, expected); // the first level's every win scores its par
        Assert.True(manager.ui.starsRow.ActiveInHierarchy);
        Assert.Equal(expected, EarnedOnScreen(manager));
        Assert.Equal(new LevelResults.Best(manager.Points, expected), LevelResults.Of(game.World).For(0));
        Assert.Equal($"Par 5 reached · three stars at {manager.currentLevel.threeStarLine}", manager.ui.targetLine.Text);
        Assert.Equal(UiManager.LevelWon, manager.ui.winLose[1].GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Three_star_points_won_with_the_hint_show_two_stars_and_the_card_says_the_hint_capped_them()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        // The level has to be loaded before its targets can be changed, and they have to change
        // before the bot scores.
        game.Run(2f);
        var playing = GameView.Find(game.World)!;
        (playing.currentLevel.par, playing.currentLevel.threeStarLine) = (2, 4); // the first level's one word scores 5
        // The 5 points pass the three-star line of 4, so the hint alone holds this win at two
        // stars.
        playing.OnHintShown();
        var manager = WinLoadedLevel(game);

        Assert.Equal(2, EarnedOnScreen(manager));
        Assert.Equal("4 reached, but with the hint two stars at most", manager.ui.targetLine.Text);
        Assert.Equal(2, LevelResults.Of(game.World).For(0)!.Stars);
    }

    [Fact]
    public void During_play_the_hud_shows_the_targets_and_the_best_so_far_and_lights_each_target_the_score_reaches()
    {
        using var game = new GameFixture(level: 0);
        // Stored before the game loads, so the HUD has a best of 7 to show from the start.
        LevelResults.Of(game.World).Add(0, points: 7, stars: 2);
        game.LoadGame();
        game.Run(2f);
        var targets = GameView.Find(game.World)!.ui.targets;
        var level = GameView.Find(game.World)!.currentLevel;

        Assert.True(targets.column.ActiveInHierarchy);
        Assert.Equal((5, 6), (level.par, level.threeStarLine)); // the first level's one word scores 5
        Assert.Equal(("5", "6", "BEST 7"), (targets.twoStars.points.Text, targets.threeStars.points.Text, targets.best.Text));
        // The best of 7 is past both targets, 5 and 6, yet neither is lit: the lights follow the
        // score of this play.
        Assert.All(targets.twoStars.stars.Concat(targets.threeStars.stars), s => Assert.NotEqual(Look.Star, s.Color));

        WinLoadedLevel(game); // one word of 5: par, short of three stars
        Assert.All(targets.twoStars.stars, s => Assert.Equal(Look.Star, s.Color));
        Assert.All(targets.threeStars.stars, s => Assert.NotEqual(Look.Star, s.Color));
    }

    [Fact]
    public void A_level_past_the_pack_has_no_targets_and_its_score_stands_in_the_middle()
    {
        // Levels count from 0, so the pack's size used as an index is the first level after its
        // last.
        using var game = new GameFixture(level: LevelMap.PackSize(LevelCatalog.Load(new ResourceStore(typeof(SceneList).Assembly))));
        game.LoadGame();
        game.Run(2f);
        var ui = GameView.Find(game.World)!.ui;

        Assert.False(ui.targets.column.ActiveInHierarchy);
        Assert.Equal(0, ui.targets.score.LocalPosition.x);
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
        // The manager is still the one that played the daily, so its points and placed words are
        // the source the stored result must match.
        Assert.Equal((manager.Points, manager.Grid.placedWords.Count), (result.Points, result.Words));
        Assert.Equal(result.Stars, EarnedOnScreen(manager));
        Assert.False(manager.ui.nextButton.SceneObject.ActiveSelf);
        Assert.Equal(UiManager.DailyWon, manager.ui.winLose[1].GetComponent<TextLabel>()!.Text);

        manager.ui.CopyResult();
        Assert.Equal(DailyResults.ShareLine(puzzle.Date, result), ((MemoryClipboard)IClipboard.Of(game.World)).Text);
        // Called directly, because the daily hides its Next button.
        manager.NextLevel(); // the game-over's way on leads home, not to a level
        game.Run(0.2f);
        Assert.Equal(SceneList.Home, game.World.ActiveScene!.Index);
        Assert.Equal(4, game.Prefs.GetInt(SaveKeys.LevelIndex));
        // Level 4 is the saved one, so a daily win filed under the saved index would show up here.
        Assert.Null(LevelResults.Of(game.World).For(4));
    }

    [Fact]
    public void The_daily_earns_its_stars_against_the_targets_the_search_finds_for_its_puzzle_and_its_line_carries_them()
    {
        var puzzle = new DailyPuzzle(new DateOnly(2026, 12, 25));
        var resources = new ResourceStore(typeof(SceneList).Assembly);
        StarTargets? searched;
        // Measures the same date's puzzle on a separate board, which is disposed before the game
        // starts. This gives the expected targets without reading them from the HUD.
        using (var board = PuzzleBoard.Daily(puzzle, resources))
            searched = new ParSearch(Wordspan.Solver.SolverWords.For(resources)).Measure(PuzzleState.Of(board.Game), board.Game.currentLevel.swapLettersCount).Targets;
        using var game = new GameFixture(level: 4);
        LevelChoice.Of(game.World).PlayDaily(puzzle);
        game.LoadGame();
        game.Run(2f);
        // The search runs on a worker, in real time: frames go on meanwhile.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The column turning active is the sign that the targets have arrived. After 30 seconds of
        // real time the loop gives up and the comparison below fails.
        while (!GameView.Find(game.World)!.ui.targets.column.ActiveSelf && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            // The sleep gives the worker real time, and the single frame after it lets the game
            // pick up a finished search.
            Thread.Sleep(5);
            game.Run(GameFixture.Frame);
        }

        var targets = GameView.Find(game.World)!.ui.targets;
        // Two nulls would compare equal, so a search that found no targets must fail before the
        // comparison.
        Assert.NotNull(searched);
        Assert.Equal(searched, targets.Targets); // shown during play, once the worker is done
        var manager = WinLoadedLevel(game);
        var result = DailyResults.Of(game.World).For(puzzle.Date)!;
        Assert.Equal(Stars.For(true, manager.Points, searched, manager.HintUsed), result.Stars);
        Assert.Equal(result.Stars, EarnedOnScreen(manager));
        manager.ui.CopyResult();
        var line = ((MemoryClipboard)IClipboard.Of(game.World)).Text!;
        // A result of 2 stars ends the line with two filled stars, then Stars.Most minus 2 hollow
        // ones.
        Assert.EndsWith(new string('★', result.Stars) + new string('☆', Stars.Most - result.Stars), line);
    }

    [Fact]
    public void A_lost_pack_level_keeps_no_result()
    {
        using var game = new GameFixture(level: 3);
        game.LoadGame();
        game.Run(1.5f);

        // Raises the loss directly, so the test needs no losing moves.
        GameView.Find(game.World)!.OnLevelFailed();
        game.Run(1.5f);

        // Shows that the loss was really handled; otherwise the missing result below would prove
        // nothing.
        Assert.True(GameView.Find(game.World)!.ui.gameOverPanel.ActiveSelf);
        Assert.Null(LevelResults.Of(game.World).For(3));
        // With no win stored the highest is -1, which makes "one past the best won" level 0, the
        // first.
        Assert.Equal(-1, LevelResults.Of(game.World).HighestWon);
    }
}
