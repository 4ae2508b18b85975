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
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(file, log));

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
        if (kind == "directory") Directory.CreateDirectory(file);
        else File.WriteAllText(file, kind == "huge" ? new string(' ', WindowPlacement.MaxFileBytes + 1) + "{}" : text);

        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(file, log));
        var warning = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(file, warning.Text);
        Assert.True(kind == "directory" ? Directory.Exists(file) : File.Exists(file));
    }

    [Fact]
    public void A_saved_size_below_the_smallest_window_opens_at_the_smallest()
    {
        using var folder = new TemporaryFolder();
        var file = folder[WindowPlacement.FileName];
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

    static (Log Log, List<LogLine> Lines) Log()
    {
        var (log, lines) = (new Log(), new List<LogLine>());
        log.AddSink(lines.Add);
        return (log, lines);
    }
}
