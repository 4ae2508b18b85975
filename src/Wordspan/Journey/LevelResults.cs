using System.Text.Json;
using System.Text.Json.Serialization;
using Wordspan.Engine;
using Wordspan.Records;

namespace Wordspan.Journey;

/// <summary>
/// The best result of every level played, kept in the <c>"levels"</c> section of records.json by level number:
/// the most points and the most stars, each the best of any game (a replay never lowers either). A level with
/// a star has been won.
/// </summary>
public sealed class LevelResults(RecordsStore records)
{
    public const string Section = "levels";

    public sealed record Best(int Points, int Stars)
    {
        /// <summary>Fields this version does not know, written back as they came.</summary>
        [JsonExtensionData]
        public Dictionary<string, JsonElement>? Unknown { get; set; }
    }

    public static LevelResults Of(World world) => new(RecordsStore.Of(world));

    public IReadOnlyDictionary<int, Best> All => records.Read<Dictionary<int, Best>>(Section) ?? [];

    public Best? For(int level) => All.GetValueOrDefault(level);

    /// <summary>The highest level number won, or −1 when none has been.</summary>
    public int HighestWon => HighestWonOf(All);

    /// <summary><see cref="HighestWon"/> in results already read: each read parses the section anew.</summary>
    public static int HighestWonOf(IReadOnlyDictionary<int, Best> all) =>
        all.Where(p => p.Value.Stars > 0).Select(p => p.Key).DefaultIfEmpty(-1).Max();

    /// <summary>Keeps a finished game of <paramref name="level"/>: its points and stars where they beat the best so far.</summary>
    public void Add(int level, int points, int stars)
    {
        var all = records.Read<Dictionary<int, Best>>(Section) ?? [];
        var old = all.GetValueOrDefault(level) ?? new Best(0, 0);
        var best = old with { Points = Math.Max(old.Points, points), Stars = Math.Max(old.Stars, stars) };
        if (best == old && all.ContainsKey(level)) return;
        all[level] = best;
        records.Write(Section, all);
    }
}
