using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// What makes a level one puzzle: the random stream its board and letters are drawn from, made afresh at every
/// start. A pack level's stream is seeded by the level (its record's seed, or else its number), so every start,
/// every Restart and every machine lays the same board and first tray and draws the same letters for the same
/// moves; the daily's is seeded by its date. A run seeded as a whole (the bot's and the tests' runs) mixes its
/// seed into a pack level's, so that its seeds lay other puzzles of the same records. The endless levels past
/// the pack stay random. Nothing cosmetic draws from the stream: particles, shakes, the tray's shuffle, the
/// results table and the gift take the world's random.
/// </summary>
public static class LevelPuzzle
{
    /// <summary>A fresh stream for one start of <paramref name="level"/>, level number <paramref name="levelNumber"/>.</summary>
    public static GameRandom Stream(World world, int levelNumber, Level level)
    {
        if (LevelChoice.Of(world).Daily is { } daily) return daily.LevelRandom();
        if (levelNumber < 0 || levelNumber >= LevelMap.PackSize(LevelCatalog.Load(world.Resources))) return world.Random.CreateClockSeeded();
        return new GameRandom(Seed(levelNumber, level.seed, world.Random.Seed));
    }

    /// <summary>A pack level's seed: the record's or its number, with the run's seed, when it has one, in the high bits.</summary>
    public static ulong Seed(int levelNumber, int? recordSeed, ulong? runSeed)
    {
        var own = (ulong)(recordSeed ?? levelNumber);
        return runSeed is { } run ? unchecked((run + 1) << 32) ^ own : own;
    }
}
