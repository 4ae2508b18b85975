/*
 * Puts PrefsStore, AtomicFile and DataFolderLock on a real folder and checks that no save is lost
 * or damaged without a word. Each test first lays out a state of the disk, such as links, a pipe,
 * a broken file, leftovers or a second writer, then opens a store or takes the lock, and last
 * looks at the folder and the logged lines. A file that cannot be read should move to a name with
 * "unreadable" in it, which frees the save's own name for the next write. Temporary files should
 * not outlive the write they served.
 */
using System.Text.Json.Nodes;
using Wordspan.Engine.Tests.Machine;

namespace Wordspan.Engine.Tests.Storage;

/// <summary>The save file against what the machine does to it: odd files in its place, full disks, folders that refuse, other writers.</summary>
public sealed class SaveFileHazardTests() : StorageFolder("save-hazards-")
{
    string SaveFile => Path.Combine(folder, "progress.json");

    [Fact]
    public void Sections_the_game_does_not_know_are_written_back_as_they_came()
    {
        File.WriteAllText(SaveFile, """{"ints": {"LevelIndex": 3}, "records": {"best": [1, 2], "name": "x"}, "later": 5}""");

        // Changing one key writes the whole file anew, so the store has to carry along the
        // sections it has no use for.
        new PrefsStore(SaveFile, log).SetInt("LevelIndex", 4);

        var saved = JsonNode.Parse(File.ReadAllText(SaveFile))!.AsObject();
        Assert.Equal(4, (int)saved["ints"]!["LevelIndex"]!);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{"best": [1, 2], "name": "x"}"""), saved["records"]), saved.ToJsonString());
        Assert.Equal(5, (int)saved["later"]!);
        Assert.Empty(lines);
    }

    /// <summary>
    /// The target is given in full or relative to the link, and with two links the save leads to
    /// link1.json, which leads to mine.json.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_linked_save_file_is_written_through_its_link_which_stays_a_link(bool relative, int links)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        var target = Path.Combine(elsewhere, "mine.json");
        File.WriteAllText(target, """{"ints": {"LevelIndex": 3}}""");
        var link = SaveFile;
        // Arguments are evaluated from left to right: the first is the old link, and the second
        // moves the variable on to the next one. With links = 2 this makes progress.json point to
        // link1.json; with 1 the loop does not run.
        for (var i = links - 1; i >= 1; i--) File.CreateSymbolicLink(link, link = Path.Combine(folder, $"link{i}.json"));
        // A relative target is resolved from the folder that holds the link, not from the working
        // directory.
        File.CreateSymbolicLink(link, relative ? Path.Combine("elsewhere", "mine.json") : target);

        var prefs = new PrefsStore(SaveFile, log);
        prefs.SetInt("LevelIndex", prefs.GetInt("LevelIndex") + 1);

        // LinkTarget is null for a plain file, so this fails if the save took the link's place
        // instead of writing to its target.
        Assert.NotNull(new FileInfo(SaveFile).LinkTarget);
        Assert.Equal(4, (int)JsonNode.Parse(File.ReadAllText(target))!["ints"]!["LevelIndex"]!);
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Empty(lines);
    }

    [Fact]
    public void Links_in_a_loop_are_set_aside_as_a_file_that_cannot_be_read()
    {
        var other = Path.Combine(folder, "other.json");
        // Each link names the other, so following them never reaches a file.
        File.CreateSymbolicLink(SaveFile, other);
        File.CreateSymbolicLink(other, SaveFile);

        var prefs = new PrefsStore(SaveFile, log);
        prefs.SetInt("LevelIndex", 1);

        // No problem remains because setting the link aside freed the name, and the save could
        // then make a plain file there.
        Assert.Null(prefs.SaveProblem);
        Assert.Contains("could not be read", Assert.Single(lines).Text);
        // What was set aside is the link itself, as it still has a target.
        Assert.NotNull(new FileInfo(Assert.Single(Directory.GetFiles(folder, "progress.json.unreadable-*"))).LinkTarget);
        Assert.Equal(1, new PrefsStore(SaveFile, log).GetInt("LevelIndex"));
    }

    [Fact]
    public void Taking_the_folder_removes_every_temporary_an_earlier_run_left_however_new()
    {
        // The leftovers all end in a dot, twelve lower-case hex digits and .tmp. The others each
        // miss that pattern: no digits, upper-case digits, or another ending.
        string[] leftovers = ["records.json.0123456789ab.tmp", "progress.json.abcdef012345.tmp", "settings.json.00000000ffff.tmp"];
        string[] others = ["notes.tmp", "records.json.tmp", "records.json.0123456789AB.tmp", "a.0123456789ab.tmp.txt"];
        foreach (var name in leftovers.Concat(others)) File.WriteAllText(Path.Combine(folder, name), "{");

        // Age does not count here, though the files were written a moment ago; merely opening a
        // store, tested further down, spares fresh ones.
        using var taken = DataFolderLock.TryTake(folder);

        Assert.NotNull(taken);
        // The lock is still held, so its own file lies in the folder and is left out of the
        // comparison.
        Assert.Equal(others.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => n != DataFolderLock.FileName).Order());
    }

    [Fact]
    public void The_lock_tells_whether_the_run_before_let_go_of_it()
    {
        // Each using lets go of the lock before the next take, so the second one finds a folder
        // whose last run ended in order.
        using (var first = DataFolderLock.TryTake(folder)) Assert.True(first!.LastRunClosed); // a new folder
        using (var second = DataFolderLock.TryTake(folder)) Assert.True(second!.LastRunClosed);
        // What a run that was killed leaves: the lock file still saying it runs.
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "running\n");

        using var third = DataFolderLock.TryTake(folder);

        Assert.False(third!.LastRunClosed);
    }

    [Fact]
    public void A_broken_file_set_aside_again_within_a_second_keeps_every_copy()
    {
        // Three in a few milliseconds: at least two fall within one second of the clock.
        for (var i = 0; i < 3; i++)
        {
            // Written anew in each round, because opening the store has moved the last one away.
            File.WriteAllText(SaveFile, $"broken {i}");
            _ = new PrefsStore(SaveFile, log);
        }

        // The texts are compared rather than the names: if two copies had got the same name, one
        // text would be missing.
        var copies = Directory.GetFiles(folder, "progress.json.unreadable-*").Select(File.ReadAllText).Order();
        Assert.Equal(["broken 0", "broken 1", "broken 2"], copies);
    }

    [Fact]
    public void A_broken_file_that_cannot_be_set_aside_is_reported_and_never_written_over()
    {
        File.WriteAllText(SaveFile, "{ broken");
        PrefsStore prefs;
        // The file is held in place only while the store opens. It could be replaced afterwards,
        // so only the store's own memory of the failure keeps the SetInt below from overwriting
        // it.
        using (OddFiles.Unmovable(SaveFile)) prefs = new PrefsStore(SaveFile, log);

        prefs.SetInt("LevelIndex", 6); // the file may be replaced again, but this run keeps off it

        Assert.Equal(6, prefs.GetInt("LevelIndex"));
        Assert.Equal("{ broken", File.ReadAllText(SaveFile));
        Assert.Contains("nor set aside", lines[0].Text);
        Assert.All(lines, line => Assert.Equal(LogLevel.Warning, line.Level));
        Assert.Equal(2, lines.Count); // the start, and the change that was not saved
        Assert.Contains("nothing is saved", prefs.SaveProblem);
    }

    public static TheoryData<string, string> OddSaveFiles => new()
    {
        { "pipe", "not a regular file" },
        { "device", "not a regular file" },
        { "huge", "more than the" },
    };

    [Theory]
    [MemberData(nameof(OddSaveFiles))]
    public async Task A_pipe_a_device_or_a_huge_file_in_the_save_s_place_is_set_aside_with_a_clear_warning(string kind, string message)
    {
        switch (kind)
        {
            case "pipe": OddFiles.Fifo(SaveFile); break;
            case "device": File.CreateSymbolicLink(SaveFile, "/dev/zero"); break;
            // The padding alone has as many characters as the limit has bytes, so the file is too
            // big with the rest around it. It is otherwise good JSON, so only its size can rule it
            // out.
            default: File.WriteAllText(SaveFile, $$"""{"ints": {}, "padding": "{{new string(' ', PrefsStore.MaxFileBytes)}}"}"""); break;
        }

        // Opening a pipe waits for a writer, and a device never ends: the old store hung or ran out of memory here.
        var prefs = await Task.Run(() => new PrefsStore(SaveFile, log)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(0, prefs.GetInt("LevelIndex"));
        Assert.Contains(message, Assert.Single(lines).Text);
        Assert.Single(Directory.GetFileSystemEntries(folder, "progress.json.unreadable-*"));
        // The odd entry has left the save's name, so an ordinary file can be written and read
        // there again.
        prefs.SetInt("LevelIndex", 2);
        Assert.Equal(2, new PrefsStore(SaveFile, log).GetInt("LevelIndex"));
    }

    [Fact]
    public async Task Two_writers_on_one_file_never_refuse_each_other_and_a_reader_never_finds_it_empty()
    {
        // The file must exist before the reader starts, or its first read would throw.
        new PrefsStore(SaveFile, log).SetInt("LevelIndex", 1);
        var reads = 0;
        var badRead = "";
        using var done = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                var text = File.ReadAllText(SaveFile);
                // Parse throws on empty or cut text; that ends the reader's task, and the
                // exception comes out where the task is awaited.
                if (JsonNode.Parse(text) is null) badRead = text;
                reads++;
            }
        });

        // Each writer has its own store and key, and nothing makes them take turns. What is
        // checked is that saves go through and the file stays whole, not whose keys are in it at
        // the end.
        Parallel.For(0, 2, writer =>
        {
            var prefs = new PrefsStore(SaveFile, log);
            for (var n = 0; n < 300; n++) prefs.SetInt($"Key{writer}", n);
        });
        // Parallel.For returns only when both writers are done, so the reader has been running
        // alongside them and can now be stopped.
        await done.CancelAsync();
        await reader;

        Assert.Empty(lines); // no save skipped for a temporary file in use
        Assert.Equal("", badRead);
        // Without a single read the check on badRead would mean nothing.
        Assert.True(reads > 0);
        Assert.Empty(AtomicFile.Leftovers(SaveFile));
    }

    [Fact]
    public void Opening_the_store_removes_old_temporaries_of_cut_writes_and_leaves_a_fresh_one_to_its_writer()
    {
        var (old, fresh) = (SaveFile + ".0123456789ab.tmp", SaveFile + ".ba9876543210.tmp");
        File.WriteAllText(old, "{\"ints\": {\"Level");
        // Both names fit the pattern of a temporary, so only the time of the last write tells them
        // apart: one hour ago against just now.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "{");

        _ = new PrefsStore(SaveFile, log);

        Assert.Equal([fresh], AtomicFile.Leftovers(SaveFile));
    }

    [SmallDiskFact]
    public void On_a_full_disk_a_save_fails_with_a_warning_and_keeps_the_old_file_and_the_next_one_after_space_returns_succeeds()
    {
        using var disk = new SmallDisk();
        var file = disk["progress.json"];
        var prefs = new PrefsStore(file, log);
        prefs.SetInt("LevelIndex", 1);

        disk.Fill();
        prefs.SetInt("LevelIndex", 2);

        Assert.Contains("No space left on device", Assert.Single(lines).Text);
        Assert.NotNull(prefs.SaveProblem);
        // A store opened now reads 1 from the untouched file, while prefs still holds 2 in memory.
        Assert.Equal(1, new PrefsStore(file, new Log()).GetInt("LevelIndex"));
        Assert.Empty(AtomicFile.Leftovers(file)); // a half-written temporary would hold on to space

        disk.Free();
        // Saving writes all values and not just the changed one, so the 2 that failed to reach the
        // disk earlier goes out with this float.
        prefs.SetFloat("GiftProgress", 0.5f);

        Assert.True(prefs.SaveProblem is null, prefs.SaveProblem);
        var reread = new PrefsStore(file, log);
        Assert.Equal(2, reread.GetInt("LevelIndex"));
        Assert.Equal(0.5f, reread.GetFloat("GiftProgress"));
    }

    [Fact]
    public void A_data_folder_is_held_by_one_lock_at_a_time()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            // A second take returns null at once instead of waiting or throwing, even within the
            // same process.
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        // Leaving the using block above let go of the lock, so it can be taken again.
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }
}
