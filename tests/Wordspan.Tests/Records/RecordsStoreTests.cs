/*
 * Covers how RecordsStore keeps named sections in one JSON file: what it carries through
 * untouched, when it sets a damaged file or section aside, and what it does when it cannot save. A
 * store can answer from memory, so most checks open a second store on the same path to see what
 * reached the disk. The folder, the log and the collected log lines come from the StorageFolder
 * base class.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Wordspan.Engine;
using Wordspan.Engine.Tests.Machine;
using Wordspan.Engine.Tests.Storage;
using Wordspan.Records;

namespace Wordspan.Tests.Records;

public sealed class RecordsStoreTests() : StorageFolder("records-")
{
    /// <summary>
    /// Being a record it compares by value, so a result read from the disk can be matched against a
    /// new instance.
    /// </summary>
    sealed record Best(int Points, int Stars);

    string RecordsFile => Path.Combine(folder, RecordsStore.FileName);

    [Fact]
    public void Sections_come_back_from_the_disk_and_a_section_this_version_does_not_know_is_kept()
    {
        // The section is written on one line on purpose: had the store parsed and printed it
        // again, it would come out indented and the exact text would no longer be found.
        File.WriteAllText(RecordsFile, """{ "fromLater": { "kept": [1, 2] } }""");
        new RecordsStore(RecordsFile, log).Write("levels", new Best(120, 2));

        var again = new RecordsStore(RecordsFile, log);

        Assert.Equal(new Best(120, 2), again.Read<Best>("levels"));
        Assert.Null(again.Read<Best>("daily"));
        Assert.Contains("""{ "kept": [1, 2] }""", File.ReadAllText(RecordsFile)); // as it came
        Assert.Empty(lines);
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
    }

    [Fact]
    public void The_file_is_indented_as_one_tree_and_texts_keep_their_line_breaks_quotes_and_accents()
    {
        var records = new RecordsStore(RecordsFile, log);
        var words = new List<string> { "line\nbreak", "\"quoted\"", "café", "" };
        records.Write("words", words);
        records.Write("levels", new Best(120, 2));
        records.Write("empty", new List<string>());

        var text = File.ReadAllText(RecordsFile);

        // Printing the parsed file again must give the same text, so each section has to be
        // indented for its depth in the file and escaped as the serializer does by default.
        Assert.Equal(JsonNode.Parse(text)!.ToJsonString(new JsonSerializerOptions { WriteIndented = true }), text);
        Assert.Contains("\n    \"points\": 120", text); // two levels in
        var again = new RecordsStore(RecordsFile, log);
        Assert.Equal(words, again.Read<List<string>>("words"));
        Assert.Equal(new Best(120, 2), again.Read<Best>("levels"));
        Assert.Empty(again.Read<List<string>>("empty")!);
    }

    [Fact]
    public void Read_gives_a_copy_that_the_owner_changes_without_writing()
    {
        var records = new RecordsStore(RecordsFile, log);
        records.Write("words", new List<string> { "cat" });

        // The longer list is not written back, so the next read must still give "cat" alone;
        // handing out the stored list itself would fail here.
        records.Read<List<string>>("words")!.Add("dog");

        Assert.Equal(["cat"], records.Read<List<string>>("words"));
    }

    /// <summary>
    /// Each row is the file's content and a text the warning must hold. Well-formed JSON can count
    /// as broken too: an array has no named sections, and a name given twice leaves it open which
    /// value counts.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{ \"levels\": ", "" },
        { "[1, 2, 3]", "does not hold a JSON object" },
        { "", "empty" },
        { "{ \"levels\": 1, \"levels\": 2 }", "" },
        { "{ \"words\": [\"cat\"], \"levels\": ", "" }, // broken after a whole section, which goes aside with the rest
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_set_aside_with_a_warning_and_the_records_start_empty(string content, string reason)
    {
        File.WriteAllText(RecordsFile, content);

        var records = new RecordsStore(RecordsFile, log);
        // This write starts a new file at the old path, so the words that stood whole in the last
        // row's file are not found there afterwards.
        records.Write("levels", new Best(10, 1));

        var aside = Assert.Single(Directory.GetFiles(folder, $"{RecordsStore.FileName}.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Text);
        Assert.Contains(aside, warning.Text);
        Assert.Equal(new Best(10, 1), new RecordsStore(RecordsFile, log).Read<Best>("levels"));
        Assert.Null(new RecordsStore(RecordsFile, log).Read<List<string>>("words"));
    }

    [Fact]
    public void A_section_its_owner_cannot_read_is_copied_aside_before_it_is_written_afresh_and_the_others_stay()
    {
        // The file as a whole is sound, so the store opens it without a warning; the trouble shows
        // only when "levels" is read as a Best.
        const string content = """{ "levels": "not a record", "words": ["cat"] }""";
        File.WriteAllText(RecordsFile, content);
        var records = new RecordsStore(RecordsFile, log);

        Assert.Null(records.Read<Best>("levels"));
        Assert.Null(records.Read<Best>("levels")); // one warning, however often it is read
        // The copy is made here rather than at the read, since this write is what would destroy
        // the old content. That gives the order of the two log lines below.
        records.Write("levels", new Best(5, 1));

        // The copy is the entire file, including the "words" section that also stays in use.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.unreadable-*"))));
        Assert.Equal(new Best(5, 1), new RecordsStore(RecordsFile, log).Read<Best>("levels"));
        Assert.Equal(["cat"], new RecordsStore(RecordsFile, log).Read<List<string>>("words"));
        Assert.Equal(2, lines.Count);
        Assert.Contains("could not be read", lines[0].Text);
        Assert.Contains("copied to", lines[1].Text);
    }

    [Fact]
    public void A_broken_file_that_cannot_be_set_aside_is_never_written_over()
    {
        File.WriteAllText(RecordsFile, "{ broken");
        RecordsStore records;
        // Setting aside is tried during construction, and only that is blocked. The write comes
        // after the block has ended, so the store must remember that the old content was not
        // rescued.
        using (OddFiles.Unmovable(RecordsFile)) records = new RecordsStore(RecordsFile, log);

        records.Write("levels", new Best(7, 3));

        // The session goes on from memory, and SaveProblem tells that nothing is being kept.
        Assert.Equal(new Best(7, 3), records.Read<Best>("levels"));
        Assert.Equal("{ broken", File.ReadAllText(RecordsFile));
        Assert.Contains("nor set aside", lines[0].Text);
        Assert.Contains("nothing is saved", records.SaveProblem);
    }

    [Fact]
    public void A_store_without_a_file_keeps_the_records_in_memory()
    {
        // A null path is allowed: reads are answered from what was written, and no file appears.
        var records = new RecordsStore(null, log);
        records.Write("daily", new Best(1, 1));

        Assert.Equal(new Best(1, 1), records.Read<Best>("daily"));
        Assert.Empty(Directory.GetFiles(folder));
    }

    /// <summary>"daily" is handed over, so serialized on the worker; "levels" is serialized in the frame.</summary>
    [Fact]
    public void A_store_writing_in_the_background_has_a_section_s_last_write_on_the_disk_before_its_next_and_every_write_once_disposed()
    {
        const int writes = 40;
        using (var records = new RecordsStore(RecordsFile, log, inBackground: true))
            for (var n = 1; n <= writes; n++)
            {
                // The worker serializes this object later, so a caller must not change it after
                // handing it over; a fresh immutable record meets that.
                records.WriteHandedOver("daily", new Best(n, 1));
                records.Write("levels", new Best(n, 0));

                // The writing store must give the newest value at once, whether or not it has
                // reached the disk.
                Assert.Equal(new Best(n, 1), records.Read<Best>("daily"));
                var onDisk = new RecordsStore(RecordsFile, log);
                // In round 5 the disk may hold 4 or 5, since the next write waits for the one
                // before. In round 1 the section may be missing, which counts as 0.
                Assert.InRange(onDisk.Read<Best>("levels")?.Points ?? 0, n - 1, n);
                Assert.InRange(onDisk.Read<Best>("daily")?.Points ?? 0, n - 1, n);
            }

        // Disposing the writer has waited for its pending writes, so the exact last values are
        // expected here and not a range.
        var saved = new RecordsStore(RecordsFile, log);
        Assert.Equal((new Best(writes, 0), new Best(writes, 1)), (saved.Read<Best>("levels"), saved.Read<Best>("daily")));
        Assert.Empty(lines);
        Assert.Empty(AtomicFile.Leftovers(RecordsFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_the_disk_refuses_is_told_and_the_records_stay_in_memory(bool inBackground)
    {
        // A plain file takes the name of the parent folder, so the folder can be neither opened
        // nor created, whatever rights the test runs with.
        File.WriteAllText(Path.Combine(folder, "not a folder"), "");
        var records = new RecordsStore(Path.Combine(folder, "not a folder", RecordsStore.FileName), log, inBackground);

        records.Write("levels", new Best(3, 1));
        // In the background the failure happens on the worker; waiting for it here keeps the
        // checks below from running too early.
        records.Flush();

        Assert.Equal(new Best(3, 1), records.Read<Best>("levels"));
        Assert.Contains("records cannot be saved", records.SaveProblem);
        Assert.StartsWith("Could not save records", Assert.Single(lines).Text);
    }
}
