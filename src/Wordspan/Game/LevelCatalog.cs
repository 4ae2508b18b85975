using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// The level data of a run, read and checked when the game scene first loads, and again only if the text
/// has been replaced since (tests and tools put their own level data into a live store).
/// </summary>
public static class LevelCatalog
{
    sealed record Parsed(string Text, LevelData Data);

    const string AssetName = "level data";

    /// <exception cref="LevelDataException">The level data are missing or broken.</exception>
    public static LevelData Load(ResourceStore resources)
    {
        var text = resources.TryLoadText(LevelData.ResourceName)
                   ?? throw new LevelDataException($"The level data resource '{LevelData.ResourceName}' is missing.");
        var parsed = resources.GetOrAddAsset(AssetName, () => new Parsed(text, LevelData.Parse(text)));
        if (parsed.Text == text) return parsed.Data;
        parsed = new Parsed(text, LevelData.Parse(text));
        resources.AddAsset(AssetName, parsed);
        return parsed.Data;
    }
}
