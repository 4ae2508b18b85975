using System.Text.Json;

namespace Wordspan.Game;

/// <summary>
/// The level records of the game, read from the JSON level data and checked as a whole before any is
/// played: a broken record stops the load with a message naming the record and the field.
/// </summary>
public sealed class LevelData
{
    public const string ResourceName = "levels";

    /// <summary>Far beyond any real level data (the game's own are a few kilobytes); a larger file is not level data.</summary>
    public const int MaxFileBytes = 1 << 20;

    LevelData(IReadOnlyList<LevelRecord> records, int randomLevelIndex)
    {
        Records = records;
        RandomLevelIndex = randomLevelIndex;
    }

    /// <summary>The records in play order.</summary>
    public IReadOnlyList<LevelRecord> Records { get; }

    /// <summary>The record replayed once the level number is past the last one.</summary>
    public int RandomLevelIndex { get; }

    /// <summary>The record that saved level number <paramref name="levelNumber"/> plays.</summary>
    public LevelRecord RecordFor(int levelNumber) => Records[RecordIndex(levelNumber, Records.Count, RandomLevelIndex)];

    /// <summary>A level's own record, or past the last one (and below 0) the random level's.</summary>
    public static int RecordIndex(int levelNumber, int recordCount, int randomLevelIndex) =>
        levelNumber >= 0 && levelNumber < recordCount ? levelNumber : randomLevelIndex;

    /// <exception cref="LevelDataException">The text is not level data, or a record breaks a rule.</exception>
    public static LevelData Parse(string json)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new LevelDataException($"The level data are not valid JSON: {e.Message}"); }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new LevelDataException("The level data must be a JSON object with \"randomLevelIndex\" and \"levels\".");
            if (!root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
                throw new LevelDataException("The level data have no \"levels\" array.");
            var randomLevelIndex = 1;
            if (root.TryGetProperty("randomLevelIndex", out var index) && (index.ValueKind != JsonValueKind.Number || !index.TryGetInt32(out randomLevelIndex)))
                throw new LevelDataException("\"randomLevelIndex\" must be a whole number.");

            var records = new List<LevelRecord>();
            foreach (var element in levels.EnumerateArray())
            {
                var record = ReadRecord(element, records.Count);
                LevelRules.Check(record, records.Count);
                records.Add(record);
            }
            if (records.Count == 0) throw new LevelDataException("The level data hold no level records.");
            if (randomLevelIndex < 0 || randomLevelIndex >= records.Count)
                throw new LevelDataException($"\"randomLevelIndex\" is {randomLevelIndex}, but the records are numbered 0 to {records.Count - 1}.");
            return new LevelData(records, randomLevelIndex);
        }
    }

    static LevelRecord ReadRecord(JsonElement element, int index)
    {
        var name = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()
            : null;
        try
        {
            return LevelRecordReader.Read(element);
        }
        catch (LevelRecordReader.FieldException e)
        {
            throw new LevelDataException(LevelDataException.Describe(index, name) + $", field {e.Field ?? "(the record itself)"}: {e.Message}");
        }
    }
}

public sealed class LevelDataException(string message) : Exception(message)
{
    internal static string Describe(int index, string? name) =>
        name is null ? $"Level record {index}" : $"Level record {index} (\"{name}\")";
}
