using System.Diagnostics;
using System.Globalization;
using Wordspan.Engine;
using Wordspan.Engine.Tests.Storage;
using Wordspan.Records;
using Wordspan.RecordsStress;

namespace Wordspan.Tests.Records;

/// <summary>
/// records.json under SIGKILL: a separate process writes records in a tight loop and is killed at random
/// moments, over and over on one file. After every kill the file reads without a warning, and each section
/// holds the writes up to the last one the process reported, or up to the one it was making.
/// </summary>
public sealed class RecordsKillTests() : StorageFolder("records-kill-")
{
    const int Kills = 30;

    static string Executable => Path.Combine(AppContext.BaseDirectory, "Wordspan.RecordsStress.dll");

    [Fact]
    public void Every_kill_leaves_each_section_as_the_last_write_left_it_or_as_the_next_would()
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        var random = new Random(13);
        var leftTemporaries = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastReported = KillWhileWriting(file, TimeSpan.FromMilliseconds(random.NextDouble() * 15));
            if (AtomicFile.Leftovers(file).Count > 0) leftTemporaries++;

            var saved = RecordsSchedule.Read(new RecordsStore(file, log));

            Assert.Empty(lines);
            var old = RecordsSchedule.StateAfter(lastReported);
            var next = RecordsSchedule.StateAfter(lastReported + 1);
            foreach (var section in RecordsSchedule.Sections)
                Assert.True(saved[section].SequenceEqual(old[section]) || saved[section].SequenceEqual(next[section]),
                    $"kill {kill}: '{section}' holds {saved[section].Count} writes after the last reported write {lastReported}");
        }

        Assert.True(RecordsSchedule.LastWrite(new RecordsStore(file, log)) > Kills, "the writer hardly wrote");
        Assert.True(leftTemporaries > 0, "no kill landed inside a write");
    }

    static long KillWhileWriting(string file, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Executable);
        start.ArgumentList.Add(file);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var first = process.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"The writer stopped before its first write: {errors.Result}");

        Thread.Sleep(delay); // waiting on a child process, not on the game
        process.Kill(); // SIGKILL on Linux: no handler, no flush, no clean-up
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(errors.Result.Length == 0, errors.Result);

        // Only whole lines were reported; a line cut short by the kill stands for the write in progress.
        var reported = (first + "\n" + rest).Split('\n');
        return long.Parse(reported[^2], CultureInfo.InvariantCulture);
    }
}
