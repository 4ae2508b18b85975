using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>Where a finished level goes: its stars are worked out and kept, a pack level's by number, the daily puzzle's by date.</summary>
public static class JourneyRecords
{
    /// <summary>The stars of the game <paramref name="game"/> just finished, kept in records.json.</summary>
    public static int LevelOver(World world, GameManager game, bool won)
    {
        var stars = Stars.For(won, game.Points, game.currentLevel.par, game.HintUsed);
        if (LevelChoice.Of(world).Daily is { } daily)
            DailyResults.Of(world).Add(daily.Date, new DailyResults.Result(game.Points, game.Grid.placedWords.Count, stars));
        else if (won && game.LevelIndex < LevelMap.PackSize(LevelCatalog.Load(world.Resources)))
            LevelResults.Of(world).Add(game.LevelIndex, game.Points, stars);
        return stars;
    }
}
