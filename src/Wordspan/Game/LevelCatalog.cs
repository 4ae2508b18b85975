using System.Runtime.CompilerServices;
using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>The level data of a run, read and checked once, when the game scene first loads.</summary>
public static class LevelCatalog
{
    static readonly ConditionalWeakTable<ResourceStore, LevelData> Loaded = new();

    /// <exception cref="LevelDataException">The level data are missing or broken.</exception>
    public static LevelData Load(ResourceStore resources)
    {
        lock (Loaded)
        {
            if (Loaded.TryGetValue(resources, out var data)) return data;
            var text = resources.TryLoadText(LevelData.ResourceName)
                       ?? throw new LevelDataException($"The level data resource '{LevelData.ResourceName}' is missing.");
            data = LevelData.Parse(text);
            Loaded.Add(resources, data);
            return data;
        }
    }
}
