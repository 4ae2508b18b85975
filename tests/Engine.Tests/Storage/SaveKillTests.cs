using System.Diagnostics;
using Wordspan.SaveStress;

namespace Wordspan.Engine.Tests.Storage;

/// <summary>
/// The save file under SIGKILL: a separate process saves game keys in a tight loop and is killed at random
/// moments, over and over on the same file. After every kill the file reads without a warning and holds the
/// state after the last write the process reported, or after the one it was making.
/// </summary>
public sealed class SaveKillTests
{
    const int Lanes = 8, KillsPerLane = 25;

    static string Executable => Path.Combine(AppContext.BaseDirectory, "Wordspan.SaveStress.dll");

    [Fact]
    public void Every_kill_leaves_each_key_at_its_old_or_its_new_value()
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
                    var lastReported = KillWhileSaving(file, delay: TimeSpan.FromMilliseconds(random.NextDouble() * 15));
                    if (File.Exists(file + ".tmp")) Interlocked.Increment(ref leftTemporaries);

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

    /// <summary>Starts the saver on <paramref name="file"/>, lets it save for a while and kills it; the last write it reported.</summary>
    static long KillWhileSaving(string file, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Executable);
        start.ArgumentList.Add(file);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();

        var first = process.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"The saver stopped before its first write: {errors.Result}");
        Thread.Sleep(delay); // waiting on a child process, not on the game
        process.Kill(); // SIGKILL on Linux: no handler, no flush, no clean-up
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(errors.Result.Length == 0, errors.Result);

        // Only whole lines were reported; a line cut short by the kill stands for the write in progress.
        var reported = (first + "\n" + rest).Split('\n');
        return long.Parse(reported[^2], System.Globalization.CultureInfo.InvariantCulture);
    }
}
