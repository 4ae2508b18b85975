using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wordspan.Records;

/// <summary>One finished level: its number (0-based, as saved; null for a daily puzzle), its points, whether it was won, and the day.</summary>
public sealed record LevelResult(int? Level, int Points, bool Won, DateOnly Date)
{
    /// <summary>Fields this version does not know, written back as they came.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
