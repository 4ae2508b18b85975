using Wordspan.Engine;

namespace Wordspan.Platform;

/// <summary>
/// The run's clock: the world's <see cref="TimeProvider"/> service, which a host or a test may set, else the
/// system's. Every date the game keeps or shows (the daily puzzle, its streak, the word history) is read here,
/// so that pinning the service pins them all.
/// </summary>
public static class Clock
{
    public static TimeProvider Of(World world) => world.Services.TryGet<TimeProvider>() ?? TimeProvider.System;

    /// <summary>Today's date where the player is, by the world's clock.</summary>
    public static DateOnly Today(World world) => Today(Of(world));

    /// <summary>Today's date where the player is, by <paramref name="clock"/>.</summary>
    public static DateOnly Today(TimeProvider clock) => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
}
