using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// Where a finished level goes: when the game controller beside it raises <see cref="GameManager.LevelFinished"/>,
/// its stars are worked out and kept in records.json, a pack level's by number, the daily puzzle's by date; a
/// daily whose streak reaches a milestone gives its bundle (<see cref="Rewards.StreakMilestone"/>).
/// </summary>
public sealed class JourneyRecords : Behaviour
{
    GameManager game = null!;

    protected override void Start()
    {
        game = SceneObject.GetComponent<GameManager>()!;
        game.LevelFinished += Keep;
    }

    /// <summary>The stars <paramref name="game"/> earns by ending as <paramref name="won"/> says.</summary>
    public static int StarsOf(GameManager game, bool won) => Stars.For(won, game.Points, StarTargets.Of(game.currentLevel), game.HintUsed);

    /// <summary>A daily puzzle's result, as its records keep it and its shared line tells it.</summary>
    public static DailyResults.Result DailyResult(GameManager game, int stars) => new(game.Points, game.WordsMade.Count, stars);

    /// <summary>The most points kept for level <paramref name="levelIndex"/>, or for the daily being played; null before any.</summary>
    public static int? BestPoints(World world, int levelIndex)
    {
        if (LevelChoice.Of(world).Daily is { } daily) return DailyResults.Of(world).For(daily.Date)?.Points;
        return InPack(world, levelIndex) ? LevelResults.Of(world).For(levelIndex)?.Points : null;
    }

    void Keep(bool won)
    {
        var stars = StarsOf(game, won);
        if (LevelChoice.Of(World).Daily is { } daily)
        {
            DailyResults.Of(World).Add(daily.Date, DailyResult(game, stars));
            if (Rewards.StreakMilestone.Reach(World, daily.Date) is { } milestone) game.ui.giftReveal.Milestone(milestone);
        }
        else if (won && InPack(World, game.LevelIndex))
            LevelResults.Of(World).Add(game.LevelIndex, game.Points, stars);
    }

    static bool InPack(World world, int levelIndex) => levelIndex < LevelMap.PackSize(LevelCatalog.Load(world.Resources));
}
