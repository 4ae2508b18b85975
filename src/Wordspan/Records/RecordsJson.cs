using System.Text.Json;
using System.Text.Json.Serialization;
using Wordspan.Journey;

namespace Wordspan.Records;

/// <summary>
/// The sections the game keeps in records.json, (de)serialized by generated code: by reflection, the first word
/// submitted in a run stopped its frame for some 50 ms while the serializer was built.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(WordHistory))]
[JsonSerializable(typeof(Dictionary<int, LevelResults.Best>))]
[JsonSerializable(typeof(Dictionary<string, DailyResults.Result>))]
[JsonSerializable(typeof(Rewards.RewardsRecord))]
internal sealed partial class RecordsJson : JsonSerializerContext
{
    /// <summary>The section types named above.</summary>
    internal static readonly Type[] SectionTypes =
        [typeof(WordHistory), typeof(Dictionary<int, LevelResults.Best>), typeof(Dictionary<string, DailyResults.Result>), typeof(Rewards.RewardsRecord)];
}
