using Wordspan.Game;

namespace Wordspan.Rewards;

/// <summary>Power-ups given at once, as a gift or for a streak: how many of each.</summary>
public readonly record struct PowerUpBundle(int Swap, int Choose, int AddPoints, int Hint)
{
    /// <summary>What a full gift bar gives once every skin is unlocked.</summary>
    public static readonly PowerUpBundle Gift = new(1, 1, 1, 1);

    /// <summary>Each power-up's saved counter with the uses this bundle adds to it.</summary>
    public IEnumerable<(string Key, int Uses)> Uses =>
        [(SaveKeys.SwapLettersCount, Swap), (SaveKeys.ChooseLetterCount, Choose), (SaveKeys.AddPontsCount, AddPoints), (SaveKeys.HintCount, Hint)];

    /// <summary>The bundle as the power-up buttons name their power-ups: "+1 SWAP · +2 Hint".</summary>
    public string Text => string.Join(" · ", Uses.Where(u => u.Uses > 0).Select(u => $"+{u.Uses} {Name(u.Key)}"));

    static string Name(string key) => key switch
    {
        SaveKeys.SwapLettersCount => "SWAP",
        SaveKeys.ChooseLetterCount => "A–Z",
        SaveKeys.AddPontsCount => "+2/3",
        _ => "Hint",
    };
}
