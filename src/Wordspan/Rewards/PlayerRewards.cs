using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Records;

namespace Wordspan.Rewards;

/// <summary>
/// What the player has been given: the gifts of the gift bar (skins in order, then power-ups), the skins they
/// unlocked, and the streak milestones, kept in the <c>"rewards"</c> section of records.json.
/// <para>A reward touches two files: this section, and the saved keys of progress.json (power-up counters, the
/// skin worn, the gift bar). It is kept first here, with the values those keys must take (<see cref="OwedProgress"/>),
/// and only then written to the keys; <see cref="Settle"/> writes them again at the next start if a crash came
/// between. So a reward is never lost, nor given twice: a crash before the first write leaves the bar full and
/// the gift still to give, and one after it leaves values that setting again changes nothing.</para>
/// </summary>
public sealed class PlayerRewards(PrefsStore prefs, RecordsStore records)
{
    public const string Section = "rewards";

    public static PlayerRewards Of(World world) => new(world.Prefs, RecordsStore.Of(world));

    RewardsRecord Record => records.Read<RewardsRecord>(Section) ?? new RewardsRecord();

    /// <summary>How many skins are unlocked: skins 0 to this − 1.</summary>
    public int UnlockedSkins => Math.Max(1, Record.UnlockedSkins);

    public bool IsUnlocked(int skin) => skin >= 0 && skin < UnlockedSkins;

    public int Gifts => Record.Gifts;

    /// <summary>
    /// Gives the gift of a full bar, of a game with <paramref name="skins"/> skins, and saves it before it returns:
    /// a new skin is unlocked and worn, or a bundle is added to the counters; the bar starts again from 0.
    /// </summary>
    public Gift OpenGift(int skins)
    {
        var record = Record;
        var gift = Gift.Next(Math.Max(1, record.UnlockedSkins), skins);
        var owed = new OwedProgress { GiftProgressReset = true };
        if (gift.Skin is { } skin)
        {
            record.UnlockedSkins = skin + 1;
            owed.Ints[SaveKeys.SkinIndex] = skin;
        }
        else Add(owed, gift.Bundle);
        record.Gifts++;
        Keep(record, owed);
        return gift;
    }

    /// <summary>Whether the milestone of day <paramref name="day"/> of the streak that began on <paramref name="start"/> was given.</summary>
    public bool HasMilestone(DateOnly start, int day) => Record.Milestones.Contains(MilestoneKey(start, day));

    /// <summary>Gives a streak milestone's bundle once, and saves it before it returns; false if it was given before.</summary>
    public bool GiveMilestone(DateOnly start, int day, PowerUpBundle bundle)
    {
        var record = Record;
        var key = MilestoneKey(start, day);
        if (record.Milestones.Contains(key)) return false;
        record.Milestones.Add(key);
        var owed = new OwedProgress();
        Add(owed, bundle);
        Keep(record, owed);
        return true;
    }

    /// <summary>Brings the saved progress up to what the last reward kept, if a crash stopped it on the way.</summary>
    public void Settle() => Settle(Record);

    void Add(OwedProgress owed, PowerUpBundle bundle)
    {
        // A spent counter can read below 0; a gift brings it to its uses at least, as a level's grant would.
        foreach (var (key, uses) in bundle.Uses)
            if (uses > 0) owed.Ints[key] = Math.Max(0, prefs.GetInt(key)) + uses;
    }

    void Keep(RewardsRecord record, OwedProgress owed)
    {
        record.Owed = owed;
        records.Write(Section, record); // from here on the reward survives a crash
        Settle(record);
    }

    void Settle(RewardsRecord record)
    {
        if (record.Owed is not { } owed) return;
        foreach (var (key, value) in owed.Ints) prefs.SetInt(key, value);
        if (owed.GiftProgressReset) prefs.SetFloat(SaveKeys.GiftProgress, 0);
        record.Owed = null;
        records.Write(Section, record);
    }

    static string MilestoneKey(DateOnly start, int day) =>
        start.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) + "+" + day.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
