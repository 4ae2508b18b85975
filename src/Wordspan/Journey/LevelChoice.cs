using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// What the game scene plays: the saved level, as it always has; an earlier level chosen on the map; or a day's
/// daily puzzle. A replayed level is this run's own level number, so playing it and going on with Next never
/// lowers the saved level; Next past the saved level carries on from the saved level itself. One per world.
/// </summary>
public sealed class LevelChoice
{
    /// <summary>The earlier level being replayed, or null.</summary>
    public int? Replay { get; private set; }

    /// <summary>The daily puzzle being played, or null.</summary>
    public DailyPuzzle? Daily { get; private set; }

    public static LevelChoice Of(World world)
    {
        if (world.Services.TryGet<LevelChoice>() is { } choice) return choice;
        choice = new LevelChoice();
        world.Services.Set(choice);
        return choice;
    }

    /// <summary>The level number played: the replayed one, or the saved one.</summary>
    public int LevelIndex(PrefsStore prefs) => Replay ?? prefs.GetInt(SaveKeys.LevelIndex);

    /// <summary>Moves to level number <paramref name="value"/>: saved as before, unless it stays below the saved level during a replay.</summary>
    public void SetLevelIndex(PrefsStore prefs, int value)
    {
        var saved = prefs.GetInt(SaveKeys.LevelIndex);
        if (Replay is not null && value < saved)
        {
            Replay = value;
            return;
        }
        Replay = null;
        if (value != saved) prefs.SetInt(SaveKeys.LevelIndex, value);
    }

    /// <summary>The map's choice: an earlier level is replayed; a later one (one past the best won) becomes the saved level.</summary>
    public void PlayLevel(PrefsStore prefs, int level)
    {
        Daily = null;
        var saved = prefs.GetInt(SaveKeys.LevelIndex);
        Replay = level < saved ? level : null;
        if (level > saved) prefs.SetInt(SaveKeys.LevelIndex, level);
    }

    public void PlayDaily(DailyPuzzle puzzle)
    {
        Replay = null;
        Daily = puzzle;
    }

    /// <summary>Back to the saved level: the home screen's Play.</summary>
    public void PlaySaved()
    {
        Replay = null;
        Daily = null;
    }
}
