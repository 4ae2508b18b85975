/*
 * Checks the frame log, a tab-separated file with one row per frame, from two sides. The process
 * tests run the game with --frame-log into a temporary folder and read the file back, through Rows
 * where each frame's numbers matter. The last two tests drive FrameLog directly over a stream,
 * with timestamps they choose, to pin down the arithmetic and the handling of a failed write. Rows
 * checks the format before a test sees a single value.
 */
using System.Diagnostics;
using System.Globalization;

namespace Wordspan.Desktop.Tests;

public class FrameLogTests
{
    [Fact]
    public void A_headless_run_logs_each_frame_with_only_its_step()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["--headless", "--frames", "40", "--frame-log", data["frames.tsv"], "--data", data.Path],
            withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        var rows = Rows(data["frames.tsv"], 40);
        Assert.All(rows, row => Assert.Equal((0, 0), (row.Draw, row.Swap)));
        // A new player's run opens on the first level: its scene is the first frame's; its board is still under the cover.
        Assert.Equal([(1, "game")], rows.Where(row => row.Moment != "").Select(row => (row.Frame, row.Moment)));
    }

    [Fact]
    public void An_autoplayed_level_marks_the_frame_its_board_shows_each_word_s_the_win_s_and_the_card_s()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["--headless", "--level", "3", "--autoplay", "1", "--frame-log", data["frames.tsv"], "--data", data.Path],
            withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Drops the header, takes the last column and leaves out frames without a moment. The list
        // is in frame order, but its indexes count moments, not frames.
        var moments = File.ReadAllLines(data["frames.tsv"]).Skip(1).Select(line => line.Split('\t')[^1]).Where(m => m != "").ToList();
        // IndexOf compares whole cells, so the last word and the win must share one frame, joined
        // by a comma. A moment that is missing gives -1, which the next assertion reports with the
        // whole list.
        var (board, win) = (moments.IndexOf("board"), moments.IndexOf("word,win"));
        Assert.True(board >= 0 && win > board, string.Join(' ', moments));
        Assert.Equal("game", moments[board - 1]);
        // The range leaves out both the board and the winning frame, so it holds just the words
        // before the last one.
        Assert.All(moments[(board + 1)..win], moment => Assert.Equal("word", moment));
        Assert.Equal("game-over", moments[win + 1]); // the card, a second later
    }

    [DisplayFact]
    public void A_window_run_logs_each_frame_with_its_step_draw_and_swap()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["--frames", "40", "--frame-log", data["frames.tsv"], "--data", data.Path]);

        Assert.True(result.ExitCode == 0, result.Errors);
        var rows = Rows(data["frames.tsv"], 40);
        // Every frame draws something: no frame's drawing and swap take no time at all.
        Assert.All(rows, row => Assert.True(row.Draw + row.Swap > 0, $"frame {row.Frame} neither drew nor swapped"));
    }

    [Theory]
    [InlineData("missing/frames.tsv")]
    [InlineData("")] // the data folder itself: a folder, not a file
    public void A_frame_log_that_cannot_be_written_stops_the_run_at_once_as_a_bad_argument(string relative)
    {
        using var data = new TemporaryFolder();
        var path = data[relative];

        var result = DesktopProcess.Run(["--headless", "--frames", "5", "--frame-log", path, "--data", data.Path], withoutDisplay: true);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"Cannot write the frame log {path}", result.Errors);
    }

    [Fact]
    public void Marks_become_whole_microseconds_truncated_so_that_the_phases_never_exceed_the_frame()
    {
        var output = new MemoryStream();
        // Ticks in one microsecond, kept as a double because Stopwatch's frequency depends on the
        // platform. At 1,000,000,000 ticks a second it is 1000, and At(1500.5) is 1,500,500 ticks.
        var us = Stopwatch.Frequency / 1_000_000.0;
        long At(double microseconds) => (long)(microseconds * us);
        using (var log = new FrameLog(output))
        {
            // Four timestamps bound three phases: 1500.5, 2499.5 and 5000.9 microseconds, cut to
            // 1500, 2499 and 5000. They add up to 8999, within the total of 9000; rounded up, they
            // would be 9002 against 9001.
            log.Add(At(0), At(1500.5), At(4000), At(9000.9));
            // The total counts from the end of the frame before: 25000 - 9000.9 gives 15999, not
            // the 15500 since this frame's own start. Time spent between frames is therefore part
            // of the total but of no phase.
            log.Add(At(9500), At(9600), At(12000), At(25000), "board,word");
        }

        var lines = System.Text.Encoding.UTF8.GetString(output.ToArray()).Split('\n');
        // The first row ends in a tab because its moment column is present but empty. The last,
        // empty element comes from the newline after the final row.
        Assert.Equal([FrameLog.Header, "1\t1500\t2499\t5000\t9000\t", "2\t100\t2400\t13000\t15999\tboard,word", ""], lines);
    }

    [Fact]
    public void A_write_that_fails_stops_the_log_with_one_warning_and_the_run_goes_on()
    {
        var warnings = new List<string>();
        var log = new FrameLog(new FullDisk(), warnings.Add);

        // Enough rows to pass a megabyte, so that a buffering writer meets the full disk inside
        // the loop and not just in Dispose. The many calls after the failure must neither throw
        // nor warn again.
        for (var i = 0; i < 100_000; i++) log.Add(0, 0, 0, 0);
        log.Dispose();

        Assert.Single(warnings);
        Assert.StartsWith("The frame log stops at frame ", warnings[0]);
    }

    /// <summary>
    /// Overrides both the array and the span overload, since a writer may use either one and the
    /// inherited version would succeed.
    /// </summary>
    sealed class FullDisk : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    sealed record Row(int Frame, long Step, long Draw, long Swap, long Total, string Moment);

    /// <summary>The log's rows, checked against its format: the header, then one row per frame in order, each frame
    /// at least as long as its phases.</summary>
    static List<Row> Rows(string path, int frames)
    {
        var lines = File.ReadAllLines(path);
        Assert.Equal(FrameLog.Header, lines[0]);
        var rows = lines.Skip(1).Select(line =>
        {
            var columns = line.Split('\t');
            Assert.Equal(6, columns.Length);
            // NumberStyles.None takes digits alone, so a negative time, a space or a separator
            // fails here.
            var cells = columns[..5].Select(cell => long.Parse(cell, NumberStyles.None, CultureInfo.InvariantCulture)).ToArray();
            return new Row((int)cells[0], cells[1], cells[2], cells[3], cells[4], columns[5]);
        }).ToList();
        // Comparing with 1 to frames catches a missing, repeated or misplaced row as well as a
        // wrong count.
        Assert.Equal(Enumerable.Range(1, frames), rows.Select(row => row.Frame));
        Assert.All(rows, row => Assert.True(row.Step + row.Draw + row.Swap <= row.Total, $"frame {row.Frame}'s phases exceed it: {row}"));
        return rows;
    }
}
