/*
 * Plays levels through to a win and reads the saved history back, to see which words and results
 * are recorded and under what level number and date. The clock or the records store is replaced in
 * the world's services before the play that should use it. Expected points come from the manager
 * that ran the level, so a change in scoring does not break these tests.
 */
using Wordspan.Journey;
using Wordspan.Records;
using Wordspan.Tests.Journey;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Records;

public sealed class HistoryRecorderTests
{
    [Fact]
    public void Each_word_and_the_won_level_reach_the_history_on_disk_dated_by_the_clock()
    {
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        var game = board.Game;
        game.World.Services.Set(new RecordsStore(Path.Combine(game.Folder, RecordsStore.FileName), game.Log));
        game.World.Services.Set<TimeProvider>(new FixedClock(new DateTimeOffset(2026, 12, 24, 23, 30, 0, TimeSpan.Zero)));
        var day = new DateOnly(2026, 12, 24);

        board.Place("o", 2, 3);
        board.Place("a", 3, 3);
        board.Place("t", 4, 3); // "coats", from the start letter to the end letter
        board.Submit();
        // Read between the submit and the game-over screen: the word must be on the disk already,
        // while the level's result is not there yet.
        var afterWord = WordHistory.Read(new RecordsStore(Path.Combine(game.Folder, RecordsStore.FileName), game.Log));
        game.Run(1.5f); // the game-over screen opens a second after the win

        var history = WordHistory.Read(new RecordsStore(Path.Combine(game.Folder, RecordsStore.FileName), game.Log));
        // The level is won with a single word, so the same number is expected for the word and for
        // the level.
        var points = board.Manager.Points;
        Assert.Equal([new WordRecord("coats", 0, points, day)], afterWord.Words);
        Assert.Empty(afterWord.Levels);
        Assert.Equal([new WordRecord("coats", 0, points, day)], history.Words);
        Assert.Equal([new LevelResult(0, points, Won: true, day)], history.Levels);
        Assert.Equal([new("coats", points)], board.Manager.WordsMade);
    }

    [Fact]
    public void A_daily_puzzle_s_words_and_result_are_kept_without_a_level_number()
    {
        // The fixture stands at level 4, so a daily puzzle wrongly recorded under the current
        // level would show up as 4 instead of null.
        using var game = new Scenes.GameFixture(level: 4);
        var day = new DateOnly(2026, 12, 25);
        game.World.Services.Set<TimeProvider>(new FixedClock(new DateTimeOffset(2026, 12, 25, 12, 0, 0, TimeSpan.Zero)));
        // The choice has to be made before LoadGame, which starts the level from it.
        LevelChoice.Of(game.World).PlayDaily(new DailyPuzzle(day));
        game.LoadGame();
        var manager = GameOverTests.WinLoadedLevel(game);

        var history = WordHistory.Read(RecordsStore.Of(game.World));
        Assert.Equal(manager.WordsMade.Select(w => new WordRecord(w.Word, null, w.Points, day)), history.Words);
        Assert.Equal([new LevelResult(null, manager.Points, Won: true, day)], history.Levels);
    }

    /// <summary>
    /// The second row is valid JSON of the wrong kind, a string where an object belongs, so the
    /// history alone is unreadable and the rest of the file still loads.
    /// </summary>
    public static TheoryData<string, string[]> KeptHistories => new()
    {
        { """{"words": [{"word": "zax", "level": 3, "points": 19, "date": "2026-12-20"}], "levels": [], "earlier": null}""", ["zax"] },
        { "\"not a history\"", [] }, // unreadable: the words start afresh, and the file is copied aside first
    };

    [Theory]
    [MemberData(nameof(KeptHistories))]
    public void A_history_from_earlier_runs_is_read_as_the_level_starts_and_the_level_s_words_follow_it(string kept, string[] earlier)
    {
        using var game = new Scenes.GameFixture(level: 0);
        var file = Path.Combine(game.Folder, RecordsStore.FileName);
        // With two dollar signs only double braces interpolate; the spaces between the closing
        // braces keep them from being taken for the end of an interpolation.
        File.WriteAllText(file, $$"""{"history": {{kept}}, "levels": {"3": {"points": 40, "stars": 2} } }""");
        // The store takes the file in when it is constructed, so the file must be written first.
        game.World.Services.Set(new RecordsStore(file, game.Log));
        game.LoadGame();

        var manager = GameOverTests.WinLoadedLevel(game);

        var history = WordHistory.Read(new RecordsStore(file, game.Log));
        Assert.Equal([.. earlier, .. manager.WordsMade.Select(w => w.Word)], history.Words.Select(w => w.Word));
        // Level 3 was not played here; its best must survive the rewriting of the file around it.
        Assert.Equal(new LevelResults.Best(40, 2), LevelResults.Of(game.World).For(3));
        var warnings = game.Lines.Where(line => line.Level == Engine.LogLevel.Warning).Select(line => line.Text).ToList();
        Assert.Equal(earlier.Length == 0 ? 2 : 0, warnings.Count); // "could not be read", then "copied to"
        Assert.Equal(earlier.Length == 0 ? 1 : 0, Directory.GetFiles(game.Folder, "*.unreadable-*").Length);
    }
}
