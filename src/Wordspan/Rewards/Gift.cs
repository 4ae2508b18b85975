namespace Wordspan.Rewards;

/// <summary>What one full gift bar gave: a skin, while any is locked, or else a bundle of power-ups.</summary>
public sealed record Gift(int? Skin, PowerUpBundle Bundle)
{
    /// <summary>The next gift: the first locked skin, in order, or a bundle once all <paramref name="skins"/> are unlocked.</summary>
    public static Gift Next(int unlockedSkins, int skins) =>
        unlockedSkins < skins ? new Gift(unlockedSkins, default) : new Gift(null, PowerUpBundle.Gift);
}
