using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// The results table's data asset: the opponents' names, the country flags and a few colours. One asset
/// serves the whole run, so a name a board takes from <see cref="NAME_LIST"/> stays taken on later levels.
/// </summary>
public sealed class UserData
{
    /// <summary>The text resource of the names, one per line.</summary>
    public const string NamesResource = "names";

    public List<string> NAME_LIST;
    public Sprite[] flags = [];
    public Rgba[] colors = [new(1, 0, 0, 1), new(0, 0, 0, 1), new(0, 1, 1, 1), new(0.5f, 0.5f, 0.5f, 1), new(1, 0, 1, 1)];

    readonly string[] loadedNames;
    readonly GameRandom random;

    public UserData(ResourceStore resources, GameRandom random)
    {
        loadedNames = resources.LoadText(NamesResource).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        NAME_LIST = [.. loadedNames];
        this.random = random;
    }

    public string GetRandomName() => NAME_LIST[random.Range(0, NAME_LIST.Count)];

    public Sprite GetRandomCountry() => flags[random.Range(0, flags.Length)];

    public Rgba GetRandomColor() => colors[random.Range(0, colors.Length)];

    /// <summary>Gives every name back to an emptied pool, so that a long run keeps finding opponents.</summary>
    public void RefillNames() => NAME_LIST.AddRange(loadedNames);
}
