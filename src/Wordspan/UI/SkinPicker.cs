using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Rewards;

namespace Wordspan.UI;

/// <summary>
/// The skin picker: one entry per skin. An unlocked skin is worn with a press, saved in "SkinIndex" at once
/// and shown at once (<see cref="Worn"/>); a locked one cannot be pressed, and says how many gifts away it is.
/// Escape closes it, as its × does (<see cref="EscapeCloses"/>).
/// </summary>
public sealed class SkinPicker : Behaviour
{
    public const string WearingText = "Wearing", WearText = "Tap to wear";

    /// <summary>The entries in skin order, and the line under each name.</summary>
    public SkinDisplay[] entries = [];
    public TextLabel[] states = [];

    /// <summary>Raised with the skin just chosen.</summary>
    public event Action<int>? Worn;

    PlayerRewards Rewards => PlayerRewards.Of(World);

    /// <summary>The skin worn: the saved "SkinIndex" wrapped into the skins, as the game scene's backgrounds wrap it.</summary>
    public static int WornSkin(PrefsStore prefs, int skins)
    {
        var k = prefs.GetInt(SaveKeys.SkinIndex) % skins;
        return k < 0 ? k + skins : k;
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Wears <paramref name="skin"/> if it is unlocked; false, and nothing saved, if it is locked.</summary>
    public bool Choose(int skin)
    {
        if (!Rewards.IsUnlocked(skin) || skin >= entries.Length) return false;
        World.Prefs.SetInt(SaveKeys.SkinIndex, skin);
        Refresh();
        Worn?.Invoke(skin);
        return true;
    }

    /// <summary>What an entry's line says: worn, free to wear, or how far its unlocking is.</summary>
    public static string State(int skin, int worn, int unlocked) =>
        skin == worn ? WearingText
        : skin < unlocked ? WearText
        : skin == unlocked ? "Locked · the next gift unlocks it"
        : $"Locked · {skin - unlocked + 1} gifts away";

    void Refresh()
    {
        var (worn, unlocked) = (WornSkin(World.Prefs, entries.Length), Rewards.UnlockedSkins);
        for (var i = 0; i < entries.Length; i++)
        {
            if (i < unlocked) entries[i].Unlock();
            else entries[i].Lock();
            if (i == worn) entries[i].Selected();
            else entries[i].DeSelect();
            states[i].Text = State(i, worn, unlocked);
        }
    }
}
