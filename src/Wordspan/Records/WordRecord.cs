using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wordspan.Records;

/// <summary>
/// One submitted word: lower case, the level number it was made in (0-based, as saved; null in a daily puzzle),
/// its points and the day.
/// </summary>
public sealed record WordRecord(string Word, int? Level, int Points, DateOnly Date)
{
    /// <summary>Fields this version does not know, written back as they came.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
