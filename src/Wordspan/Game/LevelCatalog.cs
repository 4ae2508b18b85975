using System.Runtime.CompilerServices;
using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// The level data of a run, read and checked when the game scene first loads, and again only if the text
/// has been replaced since (tests and tools put their own level data into a live store).
/// </summary>
public static class LevelCatalog
{
    sealed record Parsed(string Text, LevelData Data);

    static readonly ConditionalWeakTable<ResourceStore, Parsed> Loaded = new();

    /// <exception cref="LevelDataException">The level data are missing or broken.</exception>
    public static LevelData Load(ResourceStore resources)
    {
        var text = resources.TryLoadText(LevelData.ResourceName)
                   ?? throw new LevelDataException($"The level data resource '{LevelData.ResourceName}' is missing.");
        lock (Loaded)
        {
            if (Loaded.TryGetValue(resources, out var parsed) && parsed.Text == text) return parsed.Data;
            var data = LevelData.Parse(text);
            Loaded.AddOrUpdate(resources, new Parsed(text, data));
            return data;
        }
    }
}
