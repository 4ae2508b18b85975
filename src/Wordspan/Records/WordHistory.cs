using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wordspan.Records;

/// <summary>
/// The word history, the <c>"history"</c> section of <c>records.json</c>: every submitted word with its level,
/// points and day, and every finished level, oldest first. Past <see cref="MaxWords"/> words (or
/// <see cref="MaxLevels"/> levels) the oldest are folded into <see cref="Earlier"/>, so that the file stays far
/// below the records' size limit after years of play and the statistics still count everything.
/// </summary>
public sealed class WordHistory
{
    public const string Section = "history";
    public const int MaxWords = 10_000, MaxLevels = 5_000;

    public List<WordRecord> Words { get; set; } = [];
    public List<LevelResult> Levels { get; set; } = [];
    public HistorySummary Earlier { get; set; } = new();

    /// <summary>Fields this version does not know, written back as they came.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>The history kept in <paramref name="records"/>; an empty one if none was kept or it could not be read.</summary>
    public static WordHistory Read(RecordsStore records) => Checked(records.Read<WordHistory>(Section));

    /// <summary>
    /// <see cref="Read"/>, parsed on a worker: years of play are a megabyte of text. A history that cannot be read
    /// faults the task with a <see cref="System.Text.Json.JsonException"/>; <see cref="Read"/> then warns of it.
    /// </summary>
    public static async Task<WordHistory> ReadInBackground(RecordsStore records) =>
        Checked(await records.ReadInBackground<WordHistory>(Section).ConfigureAwait(false));

    static WordHistory Checked(WordHistory? read)
    {
        var history = read ?? new WordHistory();
        // A hand-edited file may hold nulls where lists or words belong: they are left out rather than trusted.
        history.Words = [.. (history.Words ?? []).Where(w => w is { Word.Length: > 0 })];
        history.Levels = [.. (history.Levels ?? []).Where(l => l is not null)];
        history.Earlier ??= new HistorySummary();
        return history;
    }

    public void Add(WordRecord word)
    {
        Words.Add(word);
        Earlier = Fold(Words, MaxWords, Earlier, (earlier, w) => earlier.With(w));
    }

    public void Add(LevelResult level)
    {
        Levels.Add(level);
        Earlier = Fold(Levels, MaxLevels, Earlier, (earlier, l) => earlier.With(l));
    }

    /// <summary>Folds the oldest entries past <paramref name="max"/> into the summary, removed in one go: a hand-made
    /// history of 100,000 words, removed one at a time, held the first word's frame for seconds.</summary>
    static HistorySummary Fold<T>(List<T> entries, int max, HistorySummary earlier, Func<HistorySummary, T, HistorySummary> with)
    {
        var excess = entries.Count - max;
        if (excess <= 0) return earlier;
        for (var i = 0; i < excess; i++) earlier = with(earlier, entries[i]);
        entries.RemoveRange(0, excess);
        return earlier;
    }

    /// <summary>Writes the history as its section, atomically.</summary>
    public void Save(RecordsStore records) => records.Write(Section, this);

    /// <summary>
    /// <see cref="Save"/>, with the serializing of a copy handed to the store's worker: years of play held each
    /// word's frame for tens of milliseconds. The copy shares the entries, which never change.
    /// </summary>
    public void SaveInBackground(RecordsStore records) =>
        records.WriteHandedOver(Section, new WordHistory { Words = [.. Words], Levels = [.. Levels], Earlier = Earlier, Unknown = Unknown });
}
