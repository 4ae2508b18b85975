namespace Wordspan.Records;

/// <summary>
/// What the statistics need of the history's oldest entries, once the lists have let them go: their counts,
/// their totals, and the longest and best-scoring words among them.
/// </summary>
public sealed record HistorySummary
{
    public int WordsMade { get; init; }
    public WordRecord? Longest { get; init; }
    public WordRecord? BestScoring { get; init; }
    public int LevelsWon { get; init; }
    public long WonLevelPoints { get; init; }

    public HistorySummary With(WordRecord word) => this with
    {
        WordsMade = WordsMade + 1,
        Longest = WordStatistics.Longer(Longest, word),
        BestScoring = WordStatistics.BetterScoring(BestScoring, word),
    };

    public HistorySummary With(LevelResult level) =>
        level.Won ? this with { LevelsWon = LevelsWon + 1, WonLevelPoints = WonLevelPoints + level.Points } : this;
}
