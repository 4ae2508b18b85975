namespace Wordspan.Records;

/// <summary>What the statistics screen shows, computed from a word history.</summary>
public sealed record WordStatistics(int LevelsWon, int WordsMade, WordRecord? Longest, WordRecord? BestScoring,
    double? AveragePointsPerLevel, IReadOnlyList<WordRecord> Recent)
{
    /// <summary>How many of the latest words the screen lists.</summary>
    public const int RecentCount = 5;

    public static WordStatistics Of(WordHistory history)
    {
        var earlier = history.Earlier;
        var won = history.Levels.Where(l => l.Won).ToList();
        var levelsWon = Saturating.Add(earlier.LevelsWon, won.Count);
        var points = won.Aggregate(earlier.WonLevelPoints, (total, l) => Saturating.Add(total, l.Points));
        return new WordStatistics(
            levelsWon,
            Saturating.Add(earlier.WordsMade, history.Words.Count),
            history.Words.Aggregate(earlier.Longest, Longer),
            history.Words.Aggregate(earlier.BestScoring, BetterScoring),
            levelsWon == 0 ? null : (double)points / levelsWon,
            [.. history.Words.TakeLast(RecentCount).Reverse()]);
    }

    /// <summary>The longer word; on equal length the higher-scoring; on a tie the one already held, the earlier.</summary>
    public static WordRecord? Longer(WordRecord? held, WordRecord word) =>
        held is null || (word.Word.Length, word.Points).CompareTo((held.Word.Length, held.Points)) > 0 ? word : held;

    /// <summary>The higher-scoring word; on equal points the longer; on a tie the one already held, the earlier.</summary>
    public static WordRecord? BetterScoring(WordRecord? held, WordRecord word) =>
        held is null || (word.Points, word.Word.Length).CompareTo((held.Points, held.Word.Length)) > 0 ? word : held;
}
