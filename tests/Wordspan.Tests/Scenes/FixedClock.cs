namespace Wordspan.Tests.Scenes;

/// <summary>A clock stopped at one moment, in a zone of UTC, so that its local date is the moment's date.</summary>
sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
