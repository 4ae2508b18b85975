using System.Diagnostics;
using Wordspan.SaveStress;

namespace Wordspan.Engine.Tests.Storage;

/// <summary>
/// The save file under SIGKILL: a separate process saves game keys in a tight loop and is killed at random
/// moments, over and over on the same file. After every kill the file reads without a warning and holds the
/// state after the last write the process reported, or after the one it was making. Started twice at once
/// on one folder, one saver writes and the other is refused the folder, so the same holds.
/// </summary>
public sealed class SaveKillTests
{
    const int Lanes = 8, KillsPerLane = 25;

    static string Executable => Path.Combine(AppContext.BaseDirectory, "Wordspan.SaveStress.dll");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_kill_leaves_each_key_at_its_old_or_its_new_value(int savers)
    {
        var leftTemporaries = 0;
        var writes = new long[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            var folder = Directory.CreateTempSubdirectory("save-kill-").FullName;
            try
            {
                var file = Path.Combine(folder, "progress.json");
                var random = new Random(lane);
                for (var kill = 0; kill < KillsPerLane; kill++)
                {
                    var lastReported = KillWhileSaving(file, savers, delay: TimeSpan.FromMilliseconds(random.NextDouble() * 15));
                    if (AtomicFile.Leftovers(file).Count > 0) Interlocked.Increment(ref leftTemporaries);

                    var lines = new List<LogLine>();
                    var log = new Log();
                    log.AddSink(lines.Add);
                    var saved = SaveSchedule.Read(new PrefsStore(file, log));

                    Assert.Empty(lines);
                    var old = SaveSchedule.StateAfter(lastReported);
                    var next = SaveSchedule.StateAfter(lastReported + 1);
                    foreach (var key in SaveSchedule.Keys)
                        Assert.True(saved[key] == old[key] || saved[key] == next[key],
                            $"lane {lane}, kill {kill}: {key} reads {saved[key]}, but the last reported write {lastReported} leaves {old[key]} and the next {next[key]}");
                }
                writes[lane] = SaveSchedule.LastWrite(new PrefsStore(file, new Log()));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });

        Assert.True(writes.Min() > KillsPerLane, $"a lane saved only {writes.Min()} times in {KillsPerLane} runs");
        // Most kills land inside a write, between the temporary file and its rename; none lost the file.
        Assert.True(leftTemporaries > 0, "no kill landed inside a write");
    }

    /// <summary>
    /// Starts <paramref name="savers"/> savers on <paramref name="file"/> at once, lets the one that took the
    /// folder save for a while and kills it; the last write it reported. The others must have been refused.
    /// </summary>
    static long KillWhileSaving(string file, int savers, TimeSpan delay)
    {
        var processes = Enumerable.Range(0, savers).Select(_ => StartSaver(file)).ToList();
        try
        {
            var first = processes.Select(p => p.Process.StandardOutput.ReadLine()).ToList();
            var writers = processes.Where((_, i) => first[i] != SaveSchedule.Locked).ToList();
            var writer = Assert.Single(writers);
            foreach (var refused in processes.Where(p => p != writer))
            {
                refused.Process.WaitForExit();
                Assert.Equal(1, refused.Process.ExitCode);
            }
            if (first[processes.IndexOf(writer)] is not { } firstLine)
                throw new InvalidOperationException($"The saver stopped before its first write: {writer.Errors.Result}");

            Thread.Sleep(delay); // waiting on a child process, not on the game
            writer.Process.Kill(); // SIGKILL on Linux: no handler, no flush, no clean-up
            var rest = writer.Process.StandardOutput.ReadToEnd();
            writer.Process.WaitForExit();
            foreach (var p in processes) Assert.True(p.Errors.Result.Length == 0, p.Errors.Result);

            // Only whole lines were reported; a line cut short by the kill stands for the write in progress.
            var reported = (firstLine + "\n" + rest).Split('\n');
            return long.Parse(reported[^2], System.Globalization.CultureInfo.InvariantCulture);
        }
        finally
        {
            foreach (var p in processes) p.Process.Dispose();
        }
    }

    static (Process Process, Task<string> Errors) StartSaver(string file)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Executable);
        start.ArgumentList.Add(file);
        var process = Process.Start(start)!;
        return (process, process.StandardError.ReadToEndAsync());
    }
}
