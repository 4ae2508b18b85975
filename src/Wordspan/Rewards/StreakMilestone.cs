using Wordspan.Engine;
using Wordspan.Journey;

namespace Wordspan.Rewards;

/// <summary>
/// A day of a daily streak that gives a bundle of power-ups: days 3, 7, 30 and 100. Each is given once per
/// streak, when a daily of that day is finished; a streak that breaks and starts again can earn them again.
/// </summary>
public sealed record StreakMilestone(int Day, PowerUpBundle Bundle)
{
    public static readonly IReadOnlyList<StreakMilestone> All =
    [
        new(3, new PowerUpBundle(Swap: 1, Choose: 0, AddPoints: 0, Hint: 1)),
        new(7, new PowerUpBundle(Swap: 2, Choose: 1, AddPoints: 0, Hint: 2)),
        new(30, new PowerUpBundle(Swap: 3, Choose: 3, AddPoints: 3, Hint: 3)),
        new(100, new PowerUpBundle(Swap: 5, Choose: 5, AddPoints: 5, Hint: 5)),
    ];

    /// <summary>
    /// Gives the milestone that the daily of <paramref name="date"/>, just kept, reaches; null when its streak
    /// stands on no milestone or this streak was given it before.
    /// </summary>
    public static StreakMilestone? Reach(World world, DateOnly date)
    {
        var streak = DailyResults.Of(world).Streak(date);
        if (All.FirstOrDefault(m => m.Day == streak) is not { } milestone) return null;
        return PlayerRewards.Of(world).GiveMilestone(date.AddDays(1 - streak), streak, milestone.Bundle) ? milestone : null;
    }
}
