using System.Text.Json;
using System.Text.Json.Serialization;
using Wordspan.Engine;
using Wordspan.Records;

namespace Wordspan.Journey;

/// <summary>
/// The daily puzzles played, in the <c>"daily"</c> section of records.json: the best result of each date
/// (by stars, then points), and from them the streak of consecutive dates played.
/// </summary>
public sealed class DailyResults(RecordsStore records)
{
    public const string Section = "daily";

    public sealed record Result(int Points, int Words, int Stars)
    {
        /// <summary>Fields this version does not know, written back as they came.</summary>
        [JsonExtensionData]
        public Dictionary<string, JsonElement>? Unknown { get; set; }
    }

    public static DailyResults Of(World world) => new(RecordsStore.Of(world));

    /// <summary>The results by date, written yyyy-MM-dd.</summary>
    public IReadOnlyDictionary<string, Result> All => records.Read<Dictionary<string, Result>>(Section) ?? [];

    public Result? For(DateOnly date) => All.GetValueOrDefault(Key(date));

    /// <summary>Keeps a finished game of the puzzle of <paramref name="date"/> when it beats the best of that date.</summary>
    public void Add(DateOnly date, Result result)
    {
        var all = records.Read<Dictionary<string, Result>>(Section) ?? [];
        var old = all.GetValueOrDefault(Key(date));
        if (old is not null && (old.Stars, old.Points).CompareTo((result.Stars, result.Points)) >= 0) return;
        all[Key(date)] = result with { Unknown = old?.Unknown };
        records.Write(Section, all);
    }

    /// <summary>
    /// The dates played one after another up to <paramref name="today"/>: counted back from today, or from
    /// yesterday while today's puzzle is still to play; a day missed ends it.
    /// </summary>
    public int Streak(DateOnly today)
    {
        var played = new HashSet<DateOnly>();
        foreach (var key in All.Keys)
            if (DailyPuzzle.ParseDate(key) is { } date) played.Add(date);
        var day = played.Contains(today) ? today : today.AddDays(-1);
        var streak = 0;
        while (played.Contains(day))
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    /// <summary>The line a player shares: date, words, points and stars.</summary>
    public static string ShareLine(DateOnly date, Result result) =>
        $"Wordspan daily {Key(date)}: {result.Words} {(result.Words == 1 ? "word" : "words")}, {result.Points} points, " +
        new string('★', result.Stars) + new string('☆', Stars.Most - result.Stars);

    static string Key(DateOnly date) => DailyPuzzle.DateText(date);
}
