using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wordspan.Game;

/// <summary>
/// The reader of level records, generated at compile time: reflection would build the same reader at the
/// first load, which was most of the start-up's cost.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    Converters = [typeof(Int2Converter)])]
[JsonSerializable(typeof(LevelRecord))]
sealed partial class LevelJson : JsonSerializerContext;
