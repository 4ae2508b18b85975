using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// What the game scene plays: the saved level, as it always has; another level chosen on the map (an earlier one
/// to replay, or the one past the best won); or a day's daily puzzle. A chosen level is this run's own level
/// number: playing it, and going on from it with Next, writes the saved level only once Next passes it, so the
/// saved level is never lowered. One per world.
/// </summary>
public sealed class LevelChoice
{
    /// <summary>The level chosen on the map, while it is not the saved one; null for the saved level.</summary>
    public int? Chosen { get; private set; }

    /// <summary>The daily puzzle being played, or null.</summary>
    public DailyPuzzle? Daily { get; private set; }

    public static LevelChoice Of(World world) => world.Services.GetOrAdd(() => new LevelChoice());

    /// <summary>The level number played: the chosen one, or the saved one.</summary>
    public int LevelIndex(PrefsStore prefs) => Chosen ?? prefs.GetInt(SaveKeys.LevelIndex);

    /// <summary>The level number the game scene plays; none for a daily puzzle, which no level's own rules shape.</summary>
    public int? PlayedLevel(PrefsStore prefs) => Daily is null ? LevelIndex(prefs) : null;

    /// <summary>The record the game scene plays: the daily's own, or the one of the level number played.</summary>
    public LevelRecord Record(LevelData data, PrefsStore prefs) => Daily?.Record ?? data.RecordFor(LevelIndex(prefs));

    /// <summary>Moves on to level number <paramref name="value"/>: saved as before, unless a chosen level's Next stays at or below the saved level.</summary>
    public void SetLevelIndex(PrefsStore prefs, int value)
    {
        var saved = prefs.GetInt(SaveKeys.LevelIndex);
        if (Chosen is not null && value <= saved)
        {
            Chosen = value == saved ? null : value;
            return;
        }
        Chosen = null;
        prefs.SetInt(SaveKeys.LevelIndex, value);
    }

    /// <summary>The map's choice of an unlocked level.</summary>
    public void PlayLevel(PrefsStore prefs, int level)
    {
        Daily = null;
        Chosen = level == prefs.GetInt(SaveKeys.LevelIndex) ? null : level;
    }

    public void PlayDaily(DailyPuzzle puzzle)
    {
        Chosen = null;
        Daily = puzzle;
    }

    /// <summary>Back to the saved level: the home screen's Play.</summary>
    public void PlaySaved()
    {
        Chosen = null;
        Daily = null;
    }
}
