using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>Where a finished level goes: its stars are worked out and kept, a pack level's by number, the daily puzzle's by date.</summary>
public static class JourneyRecords
{
    /// <summary>The stars of the game <paramref name="game"/> just finished, kept in records.json.</summary>
    public static int LevelOver(World world, GameManager game, bool won)
    {
        var stars = Stars.For(won, game.Points, StarTargets.Of(game.currentLevel), game.HintUsed);
        if (LevelChoice.Of(world).Daily is { } daily)
            DailyResults.Of(world).Add(daily.Date, new DailyResults.Result(game.Points, game.Grid.placedWords.Count, stars));
        else if (won && InPack(world, game.LevelIndex))
            LevelResults.Of(world).Add(game.LevelIndex, game.Points, stars);
        return stars;
    }

    /// <summary>The most points kept for level <paramref name="levelIndex"/>, or for the daily being played; null before any.</summary>
    public static int? BestPoints(World world, int levelIndex)
    {
        if (LevelChoice.Of(world).Daily is { } daily) return DailyResults.Of(world).For(daily.Date)?.Points;
        return InPack(world, levelIndex) ? LevelResults.Of(world).For(levelIndex)?.Points : null;
    }

    static bool InPack(World world, int levelIndex) => levelIndex < LevelMap.PackSize(LevelCatalog.Load(world.Resources));
}
