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

    /// <summary>
    /// Today's date where the player is, by <paramref name="clock"/>: the system's as the C library reckons it,
    /// for every zone the system takes; the calendar's last day past its end, a date every file can hold.
    /// </summary>
    public static DateOnly Today(TimeProvider clock)
    {
        if (clock == TimeProvider.System && LocalDate.Today() is { } today) return today;
        try
        {
            var now = clock.GetLocalNow().DateTime;
            // A system clock past the year 9999 gives .NET a time of more ticks than a DateTime holds.
            return now.Ticks <= DateTime.MaxValue.Ticks ? DateOnly.FromDateTime(now) : DateOnly.MaxValue;
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateOnly.MaxValue; // the moment and its zone's offset reach past the calendar
        }
    }
}
