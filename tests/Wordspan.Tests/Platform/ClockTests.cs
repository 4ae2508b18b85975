/*
 * Pins down what Clock.Today answers for an instant in a time zone, including instants whose local
 * date would lie past the last day a DateOnly can hold. A fake TimeProvider supplies both the
 * instant and the zone, so the results do not depend on the machine's clock. The second test
 * carries such a clamped date through WordHistory and RecordsStore to the disk and back.
 */
using Wordspan.Engine;
using Wordspan.Platform;
using Wordspan.Records;

namespace Wordspan.Tests.Platform;

public sealed class ClockTests
{
    /// <summary>A clock at <paramref name="utc"/> in a zone <paramref name="hours"/> ahead of UTC.</summary>
    sealed class ZoneClock(DateTimeOffset utc, int hours) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => utc;

        /// <summary>
        /// CreateCustomTimeZone throws for offsets beyond 14 hours either way, so 14 is the
        /// furthest ahead a row can go.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone($"UTC+{hours}", TimeSpan.FromHours(hours), $"UTC+{hours}", $"UTC+{hours}");
    }

    /// <summary>
    /// 20:00 on the 28th plus 5 hours is 01:00 on the 29th; minus 12 hours it is 08:00, still the
    /// 28th.
    /// </summary>
    public static TheoryData<DateTimeOffset, int, DateOnly> Moments => new()
    {
        { new DateTimeOffset(2026, 12, 28, 20, 0, 0, TimeSpan.Zero), 5, new DateOnly(2026, 12, 29) },
        { new DateTimeOffset(2026, 12, 28, 20, 0, 0, TimeSpan.Zero), -12, new DateOnly(2026, 12, 28) },
        { new DateTimeOffset(9999, 12, 31, 23, 59, 59, TimeSpan.Zero), 0, DateOnly.MaxValue },
        { new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero), 14, DateOnly.MaxValue }, // the zone reaches past the calendar
        { DateTimeOffset.MaxValue, 14, DateOnly.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Today_is_the_local_date_and_the_calendars_last_day_past_its_end(DateTimeOffset utc, int hours, DateOnly today)
    {
        Assert.Equal(today, Clock.Today(new ZoneClock(utc, hours)));
    }

    [Fact]
    public void A_word_made_at_the_end_of_the_calendar_is_dated_a_day_the_history_reads_back()
    {
        var folder = Directory.CreateTempSubdirectory("wordspan-clock-").FullName;
        try
        {
            var (file, log, lines) = (Path.Combine(folder, RecordsStore.FileName), new Log(), new List<LogLine>());
            log.AddSink(lines.Add);
            var history = new WordHistory();
            history.Add(new WordRecord("cat", 0, 5, Clock.Today(new ZoneClock(DateTimeOffset.MaxValue, 14))));
            history.Save(new RecordsStore(file, log));

            Assert.Contains("\"9999-12-31\"", File.ReadAllText(file));
            Assert.Equal(DateOnly.MaxValue, Assert.Single(WordHistory.Read(new RecordsStore(file, log)).Words).Date);
            // The sink has collected from both stores, so an empty list means neither the save nor
            // the read logged anything.
            Assert.Empty(lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
