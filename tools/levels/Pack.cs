using System.Text.Json.Nodes;
using Wordspan.Game;
using Wordspan.Journey;

namespace Wordspan.LevelMaker;

/// <summary>
/// The pack as the game holds it, and where its files lie: the teaching levels, then the made levels up to the
/// game's pack size, then the endless record. The maker asks here rather than keeping numbers of its own.
/// </summary>
static class Pack
{
    /// <summary>The hand-made levels that open the pack and teach its rules; the maker makes the levels after them.</summary>
    public const int TeachingLevels = 12;

    /// <summary>The repository: the folder up from the maker that holds the solution.</summary>
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>The level data the game embeds.</summary>
    public static string LevelsFile => Path.Combine(Root, "src", "Wordspan", "Resources", LevelData.ResourceName + ".json");

    /// <summary>The levels of the pack, by the game's own rule, in the level data as they ship.</summary>
    public static int Size => LevelMap.PackSize(LevelData.Parse(File.ReadAllText(LevelsFile)));

    /// <summary>A new record, whose values a record that leaves a field out has.</summary>
    public static LevelRecord Defaults { get; } = new();

    /// <summary>Pack level <paramref name="level"/>'s place on the difficulty scale: 0 just past the teaching levels, 1 the last.</summary>
    public static double Place(int level, int size) => (double)(level - TeachingLevels) / (size - 1 - TeachingLevels);

    /// <summary>Level data of these records, the last of them the endless one.</summary>
    public static JsonObject Data(IEnumerable<JsonNode> records)
    {
        var list = records.Select(r => r.DeepClone()).ToList();
        return new JsonObject { ["randomLevelIndex"] = list.Count - 1, ["levels"] = new JsonArray([.. list]) };
    }

    internal static string FindRoot(string from)
    {
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Wordspan.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException($"No folder above {from} holds Wordspan.slnx: run the maker from the repository.");
    }
}
