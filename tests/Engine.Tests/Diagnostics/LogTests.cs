/*
 * Checks that a sink which fails is dropped at its first failure, with one warning to the sink
 * that still works, which also gets every line. xUnit makes a new instance for each case, so each
 * has its own temporary folder, deleted on disposal.
 */
namespace Wordspan.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> BrokenSinks => ["a full disk behind a file", "a sink that throws"];

    [Theory]
    [MemberData(nameof(BrokenSinks))]
    public void A_sink_that_cannot_write_is_dropped_with_one_warning_and_the_others_get_every_line(string kind)
    {
        var log = new Log();
        var lines = new List<LogLine>();
        var calls = 0;
        log.AddSink(lines.Add, "the list");
        if (kind == "a sink that throws")
            log.AddSink(_ => throw new IOException($"No space left on device (call {++calls})"), "the broken sink");
        else
        {
            var file = Path.Combine(folder, "wordspan.log");
            // On Linux, writes to /dev/full fail for lack of space, so the link gives the file
            // sink a full disk.
            File.CreateSymbolicLink(file, "/dev/full");
            log.AddSink(Log.FileSink(file), "the broken sink");
        }

        log.Info("one");
        log.Warning("two");
        log.Info("three");

        Assert.Equal(["one", "two", "three"], lines.Where(l => !l.Text.Contains("broken")).Select(l => l.Text));
        var warning = Assert.Single(lines, l => l.Text.Contains("broken"));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("The log stops writing to the broken sink: No space left on device", warning.Text);
        // The file case leaves this at 0; for the throwing sink, 2 would mean it was called again
        // after failing.
        Assert.True(calls <= 1);
    }
}
