namespace Wordspan.Rewards;

/// <summary>The <c>"rewards"</c> section of records.json.</summary>
public sealed class RewardsRecord
{
    /// <summary>How many skins are unlocked, the first always: skins 0 to this − 1.</summary>
    public int UnlockedSkins { get; set; } = 1;

    /// <summary>The gifts given so far.</summary>
    public int Gifts { get; set; }

    /// <summary>The streak milestones given, each as its streak's first date and its day: "2026-12-20+7".</summary>
    public List<string> Milestones { get; set; } = [];

    /// <summary>What the saved progress must read once the last reward is in; null once it does.</summary>
    public OwedProgress? Owed { get; set; }
}

/// <summary>Saved keys a reward sets, as the values they must hold: setting them twice is as good as once.</summary>
public sealed class OwedProgress
{
    public Dictionary<string, int> Ints { get; set; } = [];

    /// <summary>Whether the gift bar starts again from 0.</summary>
    public bool GiftProgressReset { get; set; }
}
