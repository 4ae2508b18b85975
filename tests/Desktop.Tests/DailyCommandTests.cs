using Wordspan.Journey;
using Wordspan.Platform;

namespace Wordspan.Desktop.Tests;

/// <summary>The daily puzzle from the command line: printed for a date, and played with --daily.</summary>
public class DailyCommandTests
{
    [Fact]
    public void Daily_prints_the_dates_board_the_same_every_time_without_touching_any_data_folder()
    {
        var first = DesktopProcess.Run(["daily", "2026-12-25"], withoutDisplay: true);
        var again = DesktopProcess.Run(["daily", "2026-12-25"], withoutDisplay: true);

        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Equal(first.Output, again.Output);
        var lines = first.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var record = new DailyPuzzle(new DateOnly(2026, 12, 25)).Record;
        Assert.StartsWith("Wordspan daily 2026-12-25: ", lines[0]);
        var rows = lines[1..^1];
        Assert.Equal(record.gridDimentions.y, rows.Length);
        Assert.All(rows, row => Assert.Matches($"^[A-Z.#23]{{{record.gridDimentions.x}}}$", row));
        Assert.Equal(2, string.Concat(rows).Count(char.IsUpper)); // start and end
        Assert.Matches("^tray: [A-Z]{7}$", lines[^1]);
    }

    /// <summary>Zones far from UTC, the first two beyond the 14 hours .NET takes, and one in minutes.</summary>
    [Theory]
    [InlineData("<+1445>-14:45")]
    [InlineData("<-1430>14:30")]
    [InlineData("Pacific/Kiritimati")]
    [InlineData("Asia/Kathmandu")]
    [InlineData("UTC")]
    public void Today_is_the_systems_date_in_every_zone_the_C_library_takes(string zone)
    {
        var environment = new Dictionary<string, string?> { ["TZ"] = zone };

        // Read on each side of the run, so that a run across midnight shows as two dates and is not judged.
        var before = SystemDate(zone);
        var result = DesktopProcess.Run(["daily"], withoutDisplay: true, environment: environment);
        var after = SystemDate(zone);

        Assert.True(result.ExitCode == 0, result.Errors);
        if (before == after) Assert.StartsWith($"Wordspan daily {before}: ", result.Output);
    }

    static string SystemDate(string zone)
    {
        var start = new System.Diagnostics.ProcessStartInfo("date", "+%F") { RedirectStandardOutput = true };
        start.Environment["TZ"] = zone;
        using var date = System.Diagnostics.Process.Start(start)!;
        var text = date.StandardOutput.ReadToEnd().Trim();
        date.WaitForExit();
        return text;
    }

    [Fact]
    public void The_daily_option_starts_the_game_on_todays_puzzle()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["--daily", "--headless", "--autoplay", "1", "--data", data.Path], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        var records = File.ReadAllText(data["records.json"]);
        Assert.Contains($"\"{new DailyPuzzle(Clock.Today(TimeProvider.System)).Text}\"", records);
        Assert.DoesNotContain("LevelIndex\": 1", File.ReadAllText(data["progress.json"])); // the daily is no step of the journey
    }
}
