using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wordspan.Records;

/// <summary>
/// What the statistics need of the history's oldest entries, once the lists have let them go: their counts,
/// their totals (each stopping at its largest value), and the longest and best-scoring words among them.
/// </summary>
public sealed record HistorySummary
{
    public int WordsMade { get; init; }
    public WordRecord? Longest { get; init; }
    public WordRecord? BestScoring { get; init; }
    public int LevelsWon { get; init; }
    public long WonLevelPoints { get; init; }

    /// <summary>Fields this version does not know, written back as they came.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    public HistorySummary With(WordRecord word) => this with
    {
        WordsMade = Saturating.Add(WordsMade, 1),
        Longest = WordStatistics.Longer(Longest, word),
        BestScoring = WordStatistics.BetterScoring(BestScoring, word),
    };

    public HistorySummary With(LevelResult level) =>
        level.Won ? this with { LevelsWon = Saturating.Add(LevelsWon, 1), WonLevelPoints = Saturating.Add(WonLevelPoints, level.Points) } : this;
}
