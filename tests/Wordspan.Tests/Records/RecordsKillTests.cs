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

    /// <summary>A store that writes in the background has the word before the last reported on the disk, at least:
    /// each word waits for the one before it to be saved.</summary>
    [Theory]
    [InlineData("history", 0)]
    [InlineData("history-behind", 1)]
    public void Every_kill_while_the_history_folds_leaves_it_whole_with_the_last_word_or_the_next(string mode, int behind)
    {
        var file = Path.Combine(folder, RecordsStore.FileName);
        const int seeded = WordHistory.MaxWords + 3_000; // the first write folds 3,001 words, each after it one
        new WordHistory { Words = [.. Enumerable.Range(1, seeded).Select(n => new WordRecord($"w{n}", 0, n, HistorySchedule.Day))] }
            .Save(new RecordsStore(file, log));
        var random = new Random(17);
        for (var kill = 0; kill < 10; kill++)
        {
            var lastReported = KillWhileWriting(file, TimeSpan.FromMilliseconds(random.NextDouble() * 40), mode);

            var history = WordHistory.Read(new RecordsStore(file, log));

            Assert.Empty(lines);
            var made = history.Earlier.WordsMade + history.Words.Count;
            Assert.InRange(made, Math.Max(seeded, lastReported - behind), lastReported + 1);
            if (made == seeded) continue; // the seed as it was written, its first word not yet on the disk
            Assert.Equal(WordHistory.MaxWords, history.Words.Count);
            Assert.Equal(($"w{made - WordHistory.MaxWords + 1}", $"w{made}"), (history.Words[0].Word, history.Words[^1].Word));
        }
    }

    [Fact]
    public void Every_kill_during_a_settings_write_leaves_a_settings_file_that_reads_whole_with_the_last_or_the_next_value_of_each_setting()
    {
        var file = Path.Combine(folder, Wordspan.Settings.GameSettings.FileName);
        var random = new Random(19);
        for (var kill = 0; kill < 12; kill++)
        {
            var lastReported = KillWhileWriting(file, TimeSpan.FromMilliseconds(random.NextDouble() * 10), "settings");

            var read = SettingsSchedule.Read(new Wordspan.Settings.GameSettings(file, log));

            Assert.True(lastReported > 0);
            Assert.Empty(lines); // read whole, never set aside as broken
            Assert.Empty(Directory.GetFiles(folder, "settings.json.unreadable-*"));
            // Each setting as the last write reported left it, or as the write under way set it.
            var (done, going) = (SettingsSchedule.After(lastReported), SettingsSchedule.After(lastReported + 1));
            Assert.Contains(read.OffensiveWords, new[] { done.OffensiveWords, going.OffensiveWords });
            Assert.Contains(read.TextSize, new[] { done.TextSize, going.TextSize });
            Assert.Contains(read.ReducedMotion, new[] { done.ReducedMotion, going.ReducedMotion });
            Assert.Contains(read.ColourAid, new[] { done.ColourAid, going.ColourAid });
            Assert.Contains(read.EffectsVolume, new[] { done.EffectsVolume, going.EffectsVolume });
        }
    }

    /// <summary>Runs the writer on <paramref name="file"/> (with <paramref name="mode"/>, if given), kills it after
    /// <paramref name="delay"/>, and returns the number of the last write it reported.</summary>
    internal static long KillWhileWriting(string file, TimeSpan delay, string? mode = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Executable);
        start.ArgumentList.Add(file);
        if (mode is not null) start.ArgumentList.Add(mode);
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
