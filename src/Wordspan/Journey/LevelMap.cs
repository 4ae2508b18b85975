using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>The level map's rule: which levels of the pack a player may choose.</summary>
public static class LevelMap
{
    /// <summary>The levels of the pack: every level number before the endless record's.</summary>
    public static int PackSize(LevelData data) => data.RandomLevelIndex;

    /// <summary>Open up to the saved level, and to one past the best level won.</summary>
    public static bool IsUnlocked(int level, int savedLevel, int highestWon) => level >= 0 && level <= Math.Max(savedLevel, highestWon + 1);
}
