/*
 * Runs the built game as a child process under conditions made with the file system: a data folder
 * in use, full disks, pipes, devices and a folder that refuses changes. Most tests prepare a
 * folder, run the game to its end and judge it by exit code, error text and the files left behind.
 * The second-copy test also needs a game that keeps running, so StartHeadless starts one and
 * WaitFor polls until its files exist. Trouble with the game's own files is expected to give
 * warnings and exit code 0; a folder in use or an unusable file argument gives 1.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Wordspan.Engine;
using Wordspan.Engine.Tests.Machine;

namespace Wordspan.Desktop.Tests;

/// <summary>The real executable against what the machine does: a second copy, full disks, odd files, a folder that refuses.</summary>
public sealed class MachineTests
{
    [Fact]
    public void A_second_game_on_a_data_folder_says_the_game_is_running_and_exits_1_without_writing()
    {
        using var data = new TemporaryFolder();
        // Declared out here because the assertions come after the first game has been stopped, so
        // a failing one cannot leave it running.
        DesktopProcess.Result second;
        string[] before, during;
        int starts;
        using (var first = StartHeadless(data.Path))
        {
            try
            {
                // Into its level: by then it has made every file it makes.
                WaitFor(() => File.Exists(data["analytics.jsonl"]) && File.Exists(data["progress.json"]));
                before = Snapshot(data.Path);
                second = DesktopProcess.Run(["--headless", "--frames", "5", "--data", data.Path], withoutDisplay: true);
                during = Snapshot(data.Path);
                // Snapshot compares just names, so the log's content is checked by counting its
                // start lines. A second line would mean that the refused game had written too.
                starts = Regex.Count(File.ReadAllText(data["wordspan.log"]), " starts: data folder ");
            }
            finally
            {
                first.Kill(); // the headless game runs until stopped
                // The next run needs the folder's lock, which the system releases only once the
                // killed process has ended.
                first.WaitForExit();
            }
        }
        var after = DesktopProcess.Run(["--headless", "--frames", "5", "--data", data.Path], withoutDisplay: true);

        Assert.Equal(1, second.ExitCode);
        Assert.Contains($"Wordspan is already running with the data folder {data.Path}", second.Errors);
        Assert.Equal(before, during); // the second made no file, and wrote no line of the log
        Assert.Equal(1, starts);
        Assert.True(after.ExitCode == 0, after.Errors); // a killed game leaves the folder free
        Assert.Contains("The last run on this data folder did not close", after.Errors); // and the next says how it ended
        var again = DesktopProcess.Run(["--headless", "--frames", "5", "--data", data.Path], withoutDisplay: true);
        Assert.DoesNotContain("did not close", again.Errors); // after a run that closed
    }

    /// <summary>
    /// Each case names the file to fill, the options of a run that writes to it and the warning
    /// expected.
    /// </summary>
    public static TheoryData<string, string[], string> FullFiles => new()
    {
        { "wordspan.log", ["--frames", "30"], "The log stops writing to the log file" },
        { "analytics.jsonl", ["--autoplay", "1"], "Could not write the analytics event" },
    };

    [Theory]
    [MemberData(nameof(FullFiles))]
    public void A_file_on_a_full_disk_is_given_up_with_one_warning_and_the_game_plays_on(string file, string[] run, string warning)
    {
        using var data = new TemporaryFolder();
        // On Linux /dev/full can be opened, but each write to it fails for lack of space. Linked
        // in before the start, it takes the place of the game's own file.
        File.CreateSymbolicLink(data[file], "/dev/full");

        var result = DesktopProcess.Run(["--headless", "--data", data.Path, "--seed", "3", .. run], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Single fails on a second warning as well as on none, so a file that keeps failing must
        // be reported once.
        Assert.Single(Regex.Matches(result.Errors, Regex.Escape(warning)));
        Assert.Contains("No space left on device", result.Errors);
    }

    [SmallDiskFact]
    public void On_a_full_disk_the_bot_plays_on_with_warnings_and_once_space_returns_progress_is_saved()
    {
        using var disk = new SmallDisk();
        // The events file sits on the small disk too, so the log, the bot's events and the
        // progress run out of space in the same run.
        var events = disk["events.jsonl"];
        disk.Fill();

        var full = DesktopProcess.Run(["--headless", "--autoplay", "2", "--events", events, "--data", disk.Path, "--seed", "5"], withoutDisplay: true);

        Assert.True(full.ExitCode == 0, full.Errors);
        Assert.Contains("The log stops writing to the log file", full.Errors);
        Assert.Contains("Stopped writing bot events to the events file", full.Errors);
        Assert.Contains("Could not save progress", full.Errors);
        // A failed save may leave no progress file or one with content, but not an empty one.
        Assert.False(File.Exists(disk["progress.json"]) && File.ReadAllText(disk["progress.json"]).Length == 0);

        disk.Free();
        var freed = DesktopProcess.Run(["--headless", "--autoplay", "1", "--data", disk.Path, "--seed", "5"], withoutDisplay: true);

        Assert.True(freed.ExitCode == 0, freed.Errors);
        // The full run's two levels could not be saved, so the one level played now brings the
        // index to 1, not 3.
        Assert.Contains("\"LevelIndex\": 1", File.ReadAllText(disk["progress.json"]));
    }

    /// <summary>
    /// The first word chooses the command that gets the file and the second chooses the kind of
    /// file.
    /// </summary>
    public static TheoryData<string, string> OddFilesCases => new()
    {
        { "check-levels device", "not a regular file" },
        { "check-levels pipe", "not a regular file" },
        { "check-levels huge", "more than the" },
        { "events pipe", "not a regular file" },
        { "events device", "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(OddFilesCases))]
    public void A_pipe_a_device_or_a_huge_file_given_as_a_file_gets_a_clear_error_and_exit_1(string use, string message)
    {
        using var data = new TemporaryFolder();
        var file = data["odd"];
        // Reading /dev/zero would not end, and opening a pipe that has no writer would block, so
        // the game has to look at the kind of file first. The huge file is 2 << 20 spaces, or
        // 2,097,152 bytes.
        switch (use.Split(' ')[1])
        {
            case "device": File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "pipe": OddFiles.Fifo(file); break;
            default: File.WriteAllText(file, new string(' ', 2 << 20)); break;
        }
        string[] args = use.StartsWith("events", StringComparison.Ordinal)
            ? ["--headless", "--autoplay", "1", "--events", file, "--data", data.Path]
            : ["check-levels", file];

        var result = DesktopProcess.Run(args, withoutDisplay: true);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(message, result.Errors);
        // Lines of a .NET stack trace begin this way, so an exception that escapes with its trace
        // fails the test.
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [Fact]
    public void A_save_file_that_is_a_pipe_is_set_aside_and_the_game_starts_from_the_defaults()
    {
        using var data = new TemporaryFolder();
        OddFiles.Fifo(data["progress.json"]);

        var result = DesktopProcess.Run(["--headless", "--frames", "30", "--data", data.Path], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("is empty or is not a regular file", result.Errors);
        // The pipe has to be moved to a new name that starts like this, not merely ignored.
        Assert.Single(Directory.GetFileSystemEntries(data.Path, "progress.json.unreadable-*"));
    }

    [Fact]
    public void A_broken_save_that_the_folder_will_not_let_be_set_aside_is_reported_and_left_as_it_is()
    {
        using var data = new TemporaryFolder();
        // Made beforehand for a run that is not root, whose folder then takes no new files.
        foreach (var file in new[] { "wordspan.log", DataFolderLock.FileName, "analytics.jsonl" }) File.WriteAllText(data[file], "");
        File.WriteAllText(data["progress.json"], "{ broken");

        DesktopProcess.Result result;
        // The hold lasts for the run alone and is released before the temporary folder is cleaned
        // up.
        using (OddFiles.Unmovable(data["progress.json"]))
            result = DesktopProcess.Run(["--headless", "--frames", "120", "--data", data.Path], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("nor set aside", result.Errors);
        // The run lasts 120 frames, and the broken text must outlive them: the game may not save
        // over what it could not set aside.
        Assert.Equal("{ broken", File.ReadAllText(data["progress.json"]));
    }

    /// <summary>
    /// Starts a game with no --frames, which runs until the caller kills it. The caller owns the
    /// process and must dispose of it.
    /// </summary>
    static Process StartHeadless(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Wordspan.Desktop.dll"), "--headless", "--data", folder })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // The handlers throw the text away, but the reading is needed: a redirected pipe that
        // nobody empties fills up and blocks the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Polls every 50 milliseconds for up to 30 seconds. The timeout is thrown inside the caller's
    /// try block, so the first game is still killed.
    /// </summary>
    static void WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!SafeCheck(condition))
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The first game did not start.");
            Thread.Sleep(50); // waiting on a child process
        }
    }

    /// <summary>
    /// An IOException counts as "not yet", so WaitFor asks again; other exceptions reach the
    /// caller.
    /// </summary>
    static bool SafeCheck(Func<bool> condition)
    {
        try { return condition(); }
        catch (IOException) { return false; }
    }

    /// <summary>
    /// Sorted, because GetFiles promises no order and two snapshots are compared element by
    /// element.
    /// </summary>
    static string[] Snapshot(string folder) => [.. Directory.GetFiles(folder).Select(Path.GetFileName).Order()!];
}
