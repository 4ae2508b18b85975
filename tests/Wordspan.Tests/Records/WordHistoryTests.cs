/*
 * Covers WordHistory, its summary of older entries and the WordStatistics drawn from both. Add
 * moves the oldest words and levels into Earlier once a list passes its limit, so statistics must
 * combine the lists with that summary and come out as if nothing had been folded. The other tests
 * take the history through records.json: odd or null content, fields it does not know, and a
 * writer process killed in mid-save. The limits are taken from WordHistory's constants, so most
 * expected counts move with them.
 */
using Wordspan.Engine;
using Wordspan.Engine.Tests.Storage;
using Wordspan.Journey;
using Wordspan.Records;
using Wordspan.RecordsStress;

namespace Wordspan.Tests.Records;

public sealed class WordHistoryTests() : StorageFolder("word-history-")
{
    static readonly DateOnly Monday = new(2026, 12, 21), Tuesday = new(2026, 12, 22);

    /// <summary>Two won levels and one lost, six words, and a summary of older ones that the lists let go.</summary>
    static WordHistory Fixture() => new()
    {
        Words =
        [
            new("cat", 0, 5, Monday), new("coats", 0, 7, Monday), new("zax", 1, 19, Monday),
            new("orates", 1, 8, Tuesday), new("toast", 2, 6, Tuesday), new("fez", 2, 19, Tuesday),
        ],
        Levels = [new(0, 12, true, Monday), new(1, 27, true, Monday), new(2, 25, false, Tuesday)],
        Earlier = new HistorySummary { WordsMade = 10, Longest = new("eat", 0, 3, Monday), BestScoring = new("jo", 0, 9, Monday), LevelsWon = 1, WonLevelPoints = 21 },
    };

    [Fact]
    public void Statistics_count_every_word_and_level_the_history_holds_or_summed_up()
    {
        var statistics = WordStatistics.Of(Fixture());

        // One won level comes from the summary and two from the list.
        Assert.Equal(3, statistics.LevelsWon); // the lost level does not count
        // Ten words are summed up and six are listed.
        Assert.Equal(16, statistics.WordsMade);
        // Six letters beat the five of "coats" and "toast" and the three of the summary's "eat".
        Assert.Equal("orates", statistics.Longest!.Word);
        Assert.Equal("zax", statistics.BestScoring!.Word); // 19 points and three letters, like the later "fez": the first keeps it
        // 60 points over three won levels make 20; the 25 points of the lost level stay out.
        Assert.Equal((21 + 12 + 27) / 3.0, statistics.AveragePointsPerLevel);
        // "cat", the oldest of the six listed words, is the one left off.
        Assert.Equal(["fez", "toast", "orates", "zax", "coats"], statistics.Recent.Select(w => w.Word)); // the latest first, five of them
    }

    [Fact]
    public void An_empty_history_has_no_longest_word_and_no_average()
    {
        var statistics = WordStatistics.Of(new WordHistory());

        // With no won level there is nothing to divide by, so the average is null and not zero.
        Assert.Equal((0, 0, null, null, null), (statistics.LevelsWon, statistics.WordsMade, statistics.Longest, statistics.BestScoring, statistics.AveragePointsPerLevel));
        Assert.Empty(statistics.Recent);
    }

    [Fact]
    public void Past_its_limit_the_history_folds_its_oldest_words_in_and_the_statistics_stay_whole()
    {
        var history = new WordHistory();
        history.Add(new WordRecord("extraordinary", 0, 20, Monday)); // the longest, soon folded away
        // The last "ox" is word MaxWords + 1 and folds "extraordinary" away; "jazz" then folds the
        // first "ox", which makes the two words in the summary.
        for (var i = 0; i < WordHistory.MaxWords; i++) history.Add(new WordRecord("ox", 0, i % 7, Tuesday));
        history.Add(new WordRecord("jazz", 1, 29, Tuesday));

        var statistics = WordStatistics.Of(history);

        Assert.Equal(WordHistory.MaxWords, history.Words.Count);
        Assert.Equal(2, history.Earlier.WordsMade);
        Assert.Equal(WordHistory.MaxWords + 2, statistics.WordsMade);
        // The word has left the list by now, so this answer can come only from the summary.
        Assert.Equal("extraordinary", statistics.Longest!.Word);
        Assert.Equal("jazz", statistics.BestScoring!.Word);
    }

    [Fact]
    public void Counts_at_their_largest_stay_there_as_more_words_and_levels_fold_in()
    {
        // The counts start at their largest and the points 5 short of it, so folding one word and
        // one level of 40 points would overflow a plain addition.
        var history = new WordHistory
        {
            Earlier = new HistorySummary { WordsMade = int.MaxValue, LevelsWon = int.MaxValue, WonLevelPoints = long.MaxValue - 5 },
        };
        // The loops run to the limit inclusive, one entry more than fits, so exactly one word and
        // one level are folded.
        for (var i = 0; i <= WordHistory.MaxWords; i++) history.Add(new WordRecord("ox", 0, 3, Monday));
        for (var i = 0; i <= WordHistory.MaxLevels; i++) history.Add(new LevelResult(0, 40, true, Monday));

        var statistics = WordStatistics.Of(history);

        Assert.Equal((int.MaxValue, int.MaxValue, long.MaxValue), (history.Earlier.WordsMade, history.Earlier.LevelsWon, history.Earlier.WonLevelPoints));
        // The statistics add the full lists on top of the summary, so that addition has to stop at
        // the largest value too.
        Assert.Equal((int.MaxValue, int.MaxValue), (statistics.WordsMade, statistics.LevelsWon));
        // A total of points that had wrapped round would be negative and give a negative average.
        Assert.True(statistics.AveragePointsPerLevel > 0);
    }

    [Fact]
    public void A_bloated_history_folds_everything_past_the_limit_at_its_first_word()
    {
        var history = new WordHistory();
        // Adding to the lists directly goes around Add, where the folding happens, so they can
        // stand far past the limit as a file might bring them.
        history.Words.AddRange(Enumerable.Range(0, 115_000).Select(i => new WordRecord(i == 7 ? "extraordinary" : "ox", 0, i % 9, Monday)));
        history.Levels.AddRange(Enumerable.Range(0, 60_000).Select(i => new LevelResult(0, 10, i % 2 == 0, Monday)));

        history.Add(new WordRecord("cat", 1, 5, Tuesday));
        history.Add(new LevelResult(1, 10, true, Tuesday));

        Assert.Equal((WordHistory.MaxWords, WordHistory.MaxLevels), (history.Words.Count, history.Levels.Count));
        Assert.Equal(("cat", "ox"), (history.Words[^1].Word, history.Words[0].Word));
        Assert.Equal(115_001 - WordHistory.MaxWords, history.Earlier.WordsMade);
        // Levels with an even index are won, starting with the first, so an odd number folded
        // holds one more win than losses: of three, indexes 0 and 2, and (3 + 1) / 2 is 2.
        Assert.Equal((60_001 - WordHistory.MaxLevels + 1) / 2, history.Earlier.LevelsWon);
        // It stood at index 7, among the first to be folded, and must win over thousands of short
        // words.
        Assert.Equal("extraordinary", history.Earlier.Longest!.Word);
    }

    [Fact]
    public void Fields_this_version_does_not_know_are_kept_through_the_next_writes()
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        // An unknown field sits at every depth: in a word, a level, the summary, the history
        // itself, a level's best and a daily result.
        File.WriteAllText(file, """
            {"history": {"words": [{"word": "cat", "level": 0, "points": 5, "date": "2026-12-21", "starred": true}],
                         "levels": [{"level": 0, "points": 9, "won": true, "date": "2026-12-21", "hints": 2}],
                         "earlier": {"wordsMade": 4, "since": "2020"},
                         "favourites": ["cat", "zax"]},
             "levels": {"0": {"points": 9, "stars": 1, "replays": 3}},
             "daily": {"2026-12-21": {"points": 9, "words": 2, "stars": 1, "seconds": 80}}}
            """);
        var records = new RecordsStore(file, log);

        var history = WordHistory.Read(records);
        // Each of the three sections is changed and written again, so the unknown fields have to
        // pass through the types that read them and cannot survive just by being left alone.
        history.Add(new WordRecord("dog", 0, 5, Tuesday));
        history.Save(records);
        // 20 points beat the 9 on file, so the entry is really replaced, yet its "replays" must
        // stay. The daily result for Monday, 2026-12-21, is treated the same way.
        new LevelResults(records).Add(0, 20, 2);
        new DailyResults(records).Add(Monday, new DailyResults.Result(20, 3, 2));

        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        Assert.Equal("[\"cat\",\"zax\"]", saved["history"]!["favourites"]!.ToJsonString());
        Assert.Equal("2020", (string)saved["history"]!["earlier"]!["since"]!);
        Assert.True((bool)saved["history"]!["words"]![0]!["starred"]!);
        Assert.Equal(2, (int)saved["history"]!["levels"]![0]!["hints"]!);
        Assert.Equal((20, 3), ((int)saved["levels"]!["0"]!["points"]!, (int)saved["levels"]!["0"]!["replays"]!));
        Assert.Equal((20, 80), ((int)saved["daily"]!["2026-12-21"]!["points"]!, (int)saved["daily"]!["2026-12-21"]!["seconds"]!));
        Assert.Equal(2, WordHistory.Read(new RecordsStore(file, log)).Words.Count);
        Assert.Empty(lines);
    }

    [Fact]
    public void Past_its_limit_the_history_folds_its_oldest_levels_in_counting_only_the_won()
    {
        var history = new WordHistory();
        // These two are the oldest of MaxLevels + 2 levels, so they are the ones folded: the win
        // adds 1 level and 40 points to the summary, the loss nothing.
        history.Add(new LevelResult(0, 40, Won: true, Monday));
        history.Add(new LevelResult(1, 15, Won: false, Monday));
        for (var i = 0; i < WordHistory.MaxLevels; i++) history.Add(new LevelResult(2, 10, Won: true, Tuesday));

        var statistics = WordStatistics.Of(history);

        Assert.Equal(WordHistory.MaxLevels, history.Levels.Count);
        Assert.Equal((1, 40L), (history.Earlier.LevelsWon, history.Earlier.WonLevelPoints));
        Assert.Equal(WordHistory.MaxLevels + 1, statistics.LevelsWon);
        // The 10.0 keeps the division in floating point; with whole numbers the fraction would be
        // lost.
        Assert.Equal((40 + 10.0 * WordHistory.MaxLevels) / (WordHistory.MaxLevels + 1), statistics.AveragePointsPerLevel);
    }

    [Fact]
    public void Of_two_words_alike_in_length_and_points_the_earlier_stays_the_longest_and_the_best_scoring()
    {
        var history = new WordHistory();
        history.Add(new WordRecord("cat", 0, 5, Monday));
        history.Add(new WordRecord("dog", 1, 5, Tuesday));
        var folded = new WordHistory();
        // With returns the new summary, which must be assigned back. Here the same words go
        // through the summary instead of the list, so both paths have to settle a tie alike, in
        // favour of the word that came first.
        foreach (var word in history.Words) folded.Earlier = folded.Earlier.With(word);

        foreach (var statistics in new[] { WordStatistics.Of(history), WordStatistics.Of(folded) })
            Assert.Equal(("cat", "cat"), (statistics.Longest!.Word, statistics.BestScoring!.Word));
    }

    [Fact]
    public void A_null_word_list_reads_as_no_words_and_the_levels_stay()
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        File.WriteAllText(file, """{"history": {"words": null, "levels": [{"level": 3, "points": 30, "won": true, "date": "2026-12-21"}]}}""");

        var history = WordHistory.Read(new RecordsStore(file, log));

        Assert.Empty(history.Words);
        Assert.Equal([new LevelResult(3, 30, true, Monday)], history.Levels);
        // A list left null by the file would throw here, so reading has to put an empty one in its
        // place.
        history.Add(new WordRecord("cat", 3, 5, Monday));
        Assert.Single(history.Words);
    }

    [Fact]
    public void The_history_is_its_own_section_of_records_json_and_reads_back_whole()
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        var records = new RecordsStore(file, log);
        records.Write("levels", new { stars = 3 }); // another owner's section
        Fixture().Save(records);

        var read = WordHistory.Read(new RecordsStore(file, log));

        // Fixture builds a new history at each call, so these checks compare values and not
        // references.
        Assert.Equal(Fixture().Words, read.Words);
        Assert.Equal(Fixture().Levels, read.Levels);
        Assert.Equal(Fixture().Earlier, read.Earlier);
        Assert.Contains("\"stars\": 3", File.ReadAllText(file));
        Assert.Empty(lines);
    }

    [Fact]
    public void Nulls_where_words_and_lists_belong_are_left_out()
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        // The first entry is null and the second has no word, so just the third is kept. The null
        // summary must become an empty one, since the statistics read it.
        File.WriteAllText(file, """
            {"history": {"words": [null, {"word": null, "level": 0, "points": 5, "date": "2026-12-21"},
                                   {"word": "cat", "level": 0, "points": 5, "date": "2026-12-21"}],
                         "levels": null, "earlier": null}}
            """);

        var history = WordHistory.Read(new RecordsStore(file, log));

        Assert.Equal([new WordRecord("cat", 0, 5, Monday)], history.Words);
        Assert.Empty(history.Levels);
        Assert.Equal(0, WordStatistics.Of(history).LevelsWon);
    }

    [Fact]
    public void A_kill_during_a_save_leaves_the_history_as_the_last_save_left_it_or_as_the_next_would()
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        // A fixed seed repeats the same delays on each run, though where in a write the kill lands
        // still varies with the machine.
        var random = new Random(15);
        for (var kill = 0; kill < 12; kill++)
        {
            // The rounds share one file, so each writer starts on what the previous kill left
            // behind.
            var lastReported = RecordsKillTests.KillWhileWriting(file, TimeSpan.FromMilliseconds(random.NextDouble() * 15), "history");

            var words = WordHistory.Read(new RecordsStore(file, log)).Words;

            Assert.Empty(lines);
            // If word 5 was the last reported, the file may hold 5 words, or 6 when the kill came
            // after the save but before the report.
            Assert.InRange(words.Count, lastReported, lastReported + 1);
            // Word n is named for its number and scores n points, so a gap, a repeat or a changed
            // order fails even when the count is right.
            Assert.Equal(Enumerable.Range(1, words.Count).Select(n => new WordRecord($"w{n}", 0, n, HistorySchedule.Day)), words);
        }
    }
}
