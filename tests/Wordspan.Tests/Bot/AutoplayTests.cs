using System.Text.Json;
using Wordspan.Board;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Solver;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Bot;

public sealed class AutoplayTests
{
    /// <summary>Runs the bot on a game fixture until it is done; its log, one parsed object a line.</summary>
    static List<JsonElement> Play(GameFixture game, int levels, out Autoplay bot, Action? afterEachFrame = null)
    {
        var output = new MemoryStream();
        bot = new Autoplay(game.World, levels, new BotEvents(output));
        for (var frame = 0; !bot.Done && frame < 60 * 600; frame++)
        {
            bot.BeforeStep();
            game.World.Step(GameFixture.Frame);
            afterEachFrame?.Invoke();
        }
        Assert.True(bot.Done);
        return [.. System.Text.Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement)];
    }

    static string Kind(JsonElement e) => e.GetProperty("event").GetString()!;

    static int[] Ints(JsonElement e, string name) => [.. e.GetProperty(name).EnumerateArray().Select(v => v.GetInt32())];

    [Fact]
    public void The_bot_wins_the_first_level_by_dragging_and_its_log_matches_the_game()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        string[]? boardAfter = null;
        var submittedAt = -1;
        var log = Play(game, 1, out var bot, () =>
        {
            // The board as the game holds it right after the submission, to hold the log against.
            if (boardAfter is null && GameView.Find(game.World) is { _grid.placedWords.Count: 1 } manager)
            {
                boardAfter = BoardSnapshot.Of(manager._grid).Rows();
                submittedAt = manager._currentPoints;
            }
        });

        Assert.Equal(["level_started", "word_submitted", "level_won"], log.Select(Kind));
        var started = log[0];
        Assert.Equal((0, 5, 5), (started.GetProperty("level").GetInt32(), started.GetProperty("width").GetInt32(), started.GetProperty("height").GetInt32()));
        Assert.Equal([1, 2], Ints(started, "start"));
        Assert.Equal([3, 2], Ints(started, "end"));
        Assert.Empty(started.GetProperty("multipliers").EnumerateArray());

        // c _ t with a, o and u: three common words of 5 points that win at once; the first in order is played.
        var word = log[1];
        Assert.Equal("cat", word.GetProperty("word").GetString());
        Assert.Equal([[1, 2], [2, 2], [3, 2]], word.GetProperty("cells").EnumerateArray().Select(c => c.EnumerateArray().Select(v => v.GetInt32()).ToArray()));
        Assert.Equal([3, 1, 1], Ints(word, "values"));
        Assert.Equal((5, submittedAt), (word.GetProperty("points").GetInt32(), word.GetProperty("total").GetInt32()));
        Assert.Equal(boardAfter, word.GetProperty("board").EnumerateArray().Select(r => r.GetString()));
        Assert.Equal(".CAT.", boardAfter![2]);

        Assert.Equal((5, 1), (log[2].GetProperty("points").GetInt32(), log[2].GetProperty("words").GetInt32()));
        Assert.InRange(log[2].GetProperty("seconds").GetDouble(), 0.05, 5);
        Assert.Equal((1, 0), (bot.LevelsWon, bot.LevelsStuck));
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.LevelIndex)); // it pressed Next on the game-over screen
    }

    /// <summary>
    /// In a wide window the game-over card lays its columns side by side a frame after it shows: a tap aimed where
    /// Next stood when it turned usable found nothing there on the release.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1000)]
    public void The_bot_goes_on_to_the_next_level_in_any_window_shape(int width, int height)
    {
        using var game = new GameFixture(level: 0);
        game.World.Screen.Resize(width, height);
        game.LoadGame();

        var log = Play(game, 2, out var bot);

        Assert.Equal((2, 0), (bot.LevelsWon, bot.LevelsStuck));
        Assert.Equal([0, 1], log.Where(e => Kind(e) == "level_won").Select(e => e.GetProperty("level").GetInt32()));
        Assert.Equal(2, game.Prefs.GetInt(SaveKeys.LevelIndex));
    }

    /// <summary>A 3 × 1 board "c _ t" whose tray is e, e and x: no word fits until a power-up changes a letter.</summary>
    static string Narrow(string counts, string hide = "") => Scenes.Board.Level($$"""
        {"gridDimentions": {"x": 3, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 2, "y": 0}], "startLetter": ["c", "t"],
         "avilableWords": ["eex"], "letterCont": 3, "blockerCount": 0, "multiplierCount": 0, "stuffToHide": [{{hide}}] {{counts}}}
        """);

    [Fact]
    public void Without_a_move_the_bot_chooses_the_letter_the_best_wildcard_move_needs_in_place_of_the_dearest_unused_piece()
    {
        using var game = new GameFixture(level: 0);
        game.World.Resources.AddText("levels", Narrow(""", "chooseLetterCount": 2"""));
        game.LoadGame();

        var log = Play(game, 1, out var bot);

        Assert.Equal(["level_started", "power_up", "word_submitted", "level_won"], log.Select(Kind));
        var detail = log[1].GetProperty("detail");
        Assert.Equal(("choose", "a", "x"), (log[1].GetProperty("kind").GetString(), detail.GetProperty("letter").GetString(), detail.GetProperty("replaced").GetString()));
        Assert.Equal("cat", log[2].GetProperty("word").GetString());
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.ChooseLetterCount));
    }

    [Fact]
    public void With_no_letter_to_choose_the_bot_swaps_the_tray()
    {
        using var game = new GameFixture(level: 0);
        game.World.Resources.AddText("levels", Narrow(""", "swapLettersCount": 1"""));
        game.LoadGame();

        var log = Play(game, 1, out _);

        var swap = log.First(e => Kind(e) == "power_up");
        Assert.Equal(("swap", "eex"), (swap.GetProperty("kind").GetString(), swap.GetProperty("detail").GetProperty("before").GetString()));
        Assert.Equal(3, swap.GetProperty("detail").GetProperty("after").GetString()!.Length);
    }

    [Fact]
    public void A_level_with_no_move_and_no_power_up_is_logged_as_stuck_and_restarted()
    {
        using var game = new GameFixture(level: 0);
        game.World.Resources.AddText("levels", Narrow("", "\"Swap\", \"Choose\""));
        game.LoadGame();
        var first = GameView.Find(game.World);

        var log = Play(game, 1, out var bot);
        game.Run(0.1f);

        Assert.Equal(["level_started", "level_stuck"], log.Select(Kind));
        Assert.Equal((0, 1), (bot.LevelsWon, bot.LevelsStuck));
        Assert.NotSame(first, GameView.Find(game.World)); // Restart reloaded the level
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.LevelIndex));
    }

    [Fact]
    public void A_level_stuck_after_a_word_is_restarted_through_the_card_that_asks_first()
    {
        using var game = new GameFixture(level: 0);
        // C _ _ _ Z in one row: CAT fits beside the c, and then no word runs on into the z.
        game.World.Resources.AddText("levels", Scenes.Board.Level("""
            {"gridDimentions": {"x": 5, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 4, "y": 0}], "startLetter": ["c", "z"],
             "avilableWords": ["aatxxx"], "letterCont": 3, "blockerCount": 0, "multiplierCount": 0, "stuffToHide": ["Swap", "Choose"]}
            """));
        game.LoadGame();
        var first = GameView.Find(game.World);

        var log = Play(game, 1, out var bot);
        game.Run(0.1f);

        Assert.Equal(["level_started", "word_submitted", "level_stuck"], log.Select(Kind));
        Assert.Equal((0, 1), (bot.LevelsWon, bot.LevelsStuck));
        Assert.NotSame(first, GameView.Find(game.World)); // Restart, confirmed, reloaded the level
    }

    /// <summary>
    /// The same bar as the play-levels command, on the first 20 of its 100 seeds for the teaching levels and the
    /// first 4 for the pack: the full check of all of them takes minutes even in a release build (the level maker's
    /// measurements in docs/levels.md hold every level to 100 seeds).
    /// </summary>
    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 4)]
    public void Every_hand_made_level_is_won_in_at_least_95_percent_of_its_seeded_runs(bool teaching, int seeds)
    {
        var resources = new ResourceStore(typeof(GridManager).Assembly);
        var levels = LevelTrials.HandMade(resources).Where(level => level < TeachingLevels == teaching).ToList();
        var results = levels.Select(level => (Level: level, Won: Enumerable.Range(0, seeds).Count(s => LevelTrials.Play(resources, level, (ulong)s).Won))).ToList();

        Assert.Equal(teaching ? TeachingLevels : LevelTrials.HandMade(resources).Count - TeachingLevels, results.Count);
        Assert.True(teaching || results.Count >= 48, $"the pack holds {results.Count} levels past the teaching ones");
        Assert.All(results, r => Assert.True(r.Won * 100 >= LevelTrials.WinsPerHundred * seeds, $"level {r.Level}: {r.Won} of {seeds}"));
    }

    const int TeachingLevels = 12;
}
