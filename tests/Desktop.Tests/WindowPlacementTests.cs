/*
 * Covers the window's placement from file to screen: saving and loading, refusing broken files,
 * fitting to the monitors, and real starts of the program. Most tests work on a file in a
 * TemporaryFolder and pass Load or Save a log from Log(), whose lines they can then inspect.
 * FittedTo is tested on plain numbers, while the last test runs the program on a display of its
 * own and reads back the placement it saved.
 */
using Wordspan.Engine;

namespace Wordspan.Desktop.Tests;

/// <summary>The window's own small file in the data folder: what it keeps, and what a broken one costs (nothing but the placement).</summary>
public sealed class WindowPlacementTests
{
    [Fact]
    public void A_saved_placement_is_read_back_as_it_was_and_a_missing_one_is_the_default()
    {
        using var folder = new TemporaryFolder();
        var (log, lines) = Log();
        var file = folder[WindowPlacement.FileName];
        // Nothing is saved yet. The check for empty lines at the end covers this load too, so a
        // missing file must not even warn.
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(file, log));

        // Every value differs from the others and X is negative, so swapped fields or a lost sign
        // would show in the comparison.
        var placement = new WindowPlacement(-20, 35, 1280, 1000, Fullscreen: true);
        placement.Save(file, log);

        Assert.Equal(placement, WindowPlacement.Load(file, log));
        Assert.Empty(lines);
        Assert.Empty(AtomicFile.Leftovers(file));
    }

    [Theory]
    [InlineData("not json", null)]
    [InlineData("{\"width\": \"wide\", \"height\": 900}", null)]
    [InlineData("[1, 2]", null)]
    [InlineData(null, "directory")]
    [InlineData(null, "huge")]
    public void A_broken_file_opens_the_default_window_with_a_warning_and_is_left_as_it_is(string? text, string? kind)
    {
        using var folder = new TemporaryFolder();
        var (log, lines) = Log();
        var file = folder[WindowPlacement.FileName];
        // The huge file is spaces followed by "{}", which is valid JSON, so only its size, over
        // MaxFileBytes, can be the reason to refuse it.
        if (kind == "directory") Directory.CreateDirectory(file);
        else File.WriteAllText(file, kind == "huge" ? new string(' ', WindowPlacement.MaxFileBytes + 1) + "{}" : text);

        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(file, log));
        var warning = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(file, warning.Text);
        // Load must not delete or replace what it cannot read, whether that is a file or a
        // directory.
        Assert.True(kind == "directory" ? Directory.Exists(file) : File.Exists(file));
    }

    [Fact]
    public void A_saved_size_below_the_smallest_window_opens_at_the_smallest()
    {
        using var folder = new TemporaryFolder();
        var file = folder[WindowPlacement.FileName];
        // Each side is raised on its own, 100 to the minimum width and 0 to the minimum height,
        // while the position is kept and the absent fullscreen reads as false.
        File.WriteAllText(file, "{\"x\": 10, \"y\": 20, \"width\": 100, \"height\": 0}");

        Assert.Equal(new WindowPlacement(10, 20, GameWindow.MinimumWidth, GameWindow.MinimumHeight, false), WindowPlacement.Load(file, Log().Log));
    }

    [Fact]
    public void A_folder_that_refuses_the_file_costs_a_warning_not_the_game()
    {
        using var folder = new TemporaryFolder();
        var (log, lines) = Log();
        var file = folder[WindowPlacement.FileName];
        Directory.CreateDirectory(file); // a directory where the file goes: the rename over it fails

        WindowPlacement.Default.Save(file, log);

        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cannot be saved"));
    }

    static readonly WindowPlacement.Area Left = new(0, 0, 1280, 1024), Right = new(1280, 200, 1920, 1080);

    /// <summary>
    /// Size is settled first, then position. For 540 × 1600 the room is 960 high on the 1024
    /// monitor, so the scale is 0.6 and the width 324, raised to 480; centring gives x = (1280 -
    /// 480) / 2 = 400 and y = (1024 - 960) / 2 = 32.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960, "fits already: as it was")]
    [InlineData(null, null, 540, 960, 370, 32, 540, 960, "never placed: centred")]
    [InlineData(0, 0, 3000, 700, 0, 0, 1280, 640, "too wide: shrunk to the width, its height to the smallest")]
    [InlineData(null, null, 4000, 1000, 0, 192, 1280, 640, "too wide and tall: shrunk by the tighter side")]
    [InlineData(null, null, 540, 1600, 400, 32, 480, 960, "too tall: shrunk to the room above the task bar")]
    [InlineData(null, null, int.MaxValue, int.MaxValue, 160, 32, 960, 960, "as large as a number goes: fitted all the same")]
    [InlineData(1000, 900, 540, 960, 740, 64, 540, 960, "hanging off the edges: moved wholly onto the monitor")]
    [InlineData(9000, -500, 600, 700, 340, 162, 600, 700, "on no monitor: centred on the current one")]
    [InlineData(3000, 300, 1900, 1000, 1300, 280, 1900, 1000, "on the second monitor: kept there, moved onto it")]
    public void A_placement_opens_wholly_on_a_monitor(int? x, int? y, int width, int height,
        int openX, int openY, int openWidth, int openHeight, string why)
    {
        // The second monitor starts at (1280, 200), so a window kept on it needs desktop
        // coordinates: 1900 wide ends at 3200 when x is 1300.
        WindowPlacement.Area[] monitors = [new(0, 0, 1280, 1024), new(1280, 200, 1920, 1080)];
        foreach (var fullscreen in new[] { false, true })
        {
            // Fullscreen must pass through unchanged and have no influence on the fitted
            // rectangle.
            var fitted = new WindowPlacement(x, y, width, height, fullscreen).FittedTo(monitors, current: 0);
            Assert.True(new WindowPlacement(openX, openY, openWidth, openHeight, fullscreen) == fitted, $"{why}: {fitted}");
        }
    }

    // The sizes that once stopped every start with an X error, or opened a window far wider than the screen.
    [OwnDisplayTheory]
    [InlineData("""{"width": 100000, "height": 100000}""", null)]
    [InlineData("""{"width": 2147483647, "height": 2147483647, "fullscreen": true}""", null)]
    [InlineData("""{"width": 100000, "height": 100000, "fullscreen": true}""", null)]
    [InlineData("""{"width": 99999, "height": 700}""", null)]
    [InlineData("""{"x": 0, "y": 0, "width": 3000, "height": 700}""", null)]
    [InlineData(null, "4000x1000")]
    public void Any_saved_state_opens_a_window_on_the_screen_and_saves_the_one_it_got(string? saved, string? size)
    {
        using var data = new TemporaryFolder();
        var (file, shot) = (data[WindowPlacement.FileName], data["shot.png"]);
        if (saved is not null) File.WriteAllText(file, saved);
        string[] args = ["--frames", "3", "--screenshot", shot, "--data", data.Path, .. size is null ? [] : new[] { "--window", size }];

        // A private 1280 × 1024 screen fixes the bounds that the checks below rely on, whatever
        // display the tests run on.
        var result = DesktopProcess.Run(args, ownDisplayDpi: 96, ownScreen: "1280x1024");

        Assert.True(result.ExitCode == 0, result.Output + result.Errors);
        var got = WindowPlacement.Load(file, Log().Log);
        // A null X or Y fails these patterns, so a placement without a position does not pass
        // either.
        Assert.True(got is { X: >= 0, Y: >= 0 } && got.X + got.Width <= 1280 && got.Y + got.Height <= 1024, got.ToString());
        var picture = PixelImage.Load(shot);
        // In fullscreen the picture has the screen's size, while the placement still holds that of
        // the window.
        Assert.Equal(got.Fullscreen ? (1280, 1024) : (got.Width, got.Height), (picture.Width, picture.Height));
    }

    /// <summary>
    /// The list is live: it grows as the log is written to, so tests read it after the call they
    /// check.
    /// </summary>
    static (Log Log, List<LogLine> Lines) Log()
    {
        var (log, lines) = (new Log(), new List<LogLine>());
        log.AddSink(lines.Add);
        return (log, lines);
    }
}
