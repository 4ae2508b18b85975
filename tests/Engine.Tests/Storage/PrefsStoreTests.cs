/*
 * Checks what PrefsStore keeps in its JSON file and how it copes when that file is missing,
 * damaged or cannot be written. The base class supplies the folder, the log and the lines logged
 * to it. No test calls a save method: each Set writes the file at once, so opening a second store
 * on the same path shows what reached the disk. The logged lines are part of the result, as they
 * tell a quiet success from a reported failure.
 */
using Wordspan.Engine;

namespace Wordspan.Engine.Tests.Storage;

public sealed class PrefsStoreTests() : StorageFolder("prefs-")
{
    /// <summary>
    /// This name hides System.IO.File inside the class, hence the full names further down.
    /// </summary>
    string File => Path.Combine(folder, "progress.json");

    [Fact]
    public void Missing_keys_read_their_defaults()
    {
        var prefs = new PrefsStore(File, log);

        Assert.Equal(0, prefs.GetInt("LevelIndex"));
        Assert.Equal(1, prefs.GetInt("Sound", 1));
        Assert.Equal(0f, prefs.GetFloat("GiftProgress"));
        Assert.False(prefs.HasKey("LevelIndex"));
        Assert.False(System.IO.File.Exists(File)); // reading writes nothing
    }

    [Fact]
    public void Values_survive_into_a_new_store_on_the_same_file()
    {
        var first = new PrefsStore(File, log);
        first.SetInt("LevelIndex", 7);
        first.SetFloat("GiftProgress", 0.3f);
        // Stored as 0 but read back below with a default of 1, so a lost key would show.
        first.SetInt("Sound", 0);

        var second = new PrefsStore(File, log);

        Assert.Equal(7, second.GetInt("LevelIndex"));
        Assert.Equal(0.3f, second.GetFloat("GiftProgress"));
        Assert.Equal(0, second.GetInt("Sound", 1));
        Assert.Empty(lines);
        Assert.False(System.IO.File.Exists(File + ".tmp"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_the_file_cannot_hold_is_logged_and_later_writes_still_reach_the_disk(float value)
    {
        var prefs = new PrefsStore(File, log);
        prefs.SetFloat("GiftProgress", 0.3f);

        // JSON has no number for NaN or the infinities. The value is refused, 0.3 stays in memory
        // and on disk, and the next SetInt shows that the refusal does not block later saves.
        prefs.SetFloat("GiftProgress", value);
        prefs.SetInt("LevelIndex", 4);

        Assert.Equal(0.3f, prefs.GetFloat("GiftProgress"));
        var reread = new PrefsStore(File, log);
        Assert.Equal((0.3f, 4), (reread.GetFloat("GiftProgress"), reread.GetInt("LevelIndex")));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Text.Contains("GiftProgress"));
    }

    [Fact]
    public void A_key_holds_one_type_at_a_time()
    {
        var prefs = new PrefsStore(File, log);
        prefs.SetFloat("Key", 2.5f);
        // Setting the int must drop the float of the same name, or the new store would read 2.5
        // below instead of the default -1.
        prefs.SetInt("Key", 3);

        var reread = new PrefsStore(File, log);

        Assert.Equal(3, reread.GetInt("Key"));
        Assert.Equal(-1f, reread.GetFloat("Key", -1f));
    }

    /// <summary>
    /// Empty and cut text, text that is no JSON, a root or section of the wrong kind, values of the
    /// wrong type, a key given twice, and numbers too big for an int (1e10) or a float (1e50). One
    /// bad entry is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"LevelIndex\": 4")]
    [InlineData("not json at all \u0001")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"LevelIndex\": \"four\"}}")]
    [InlineData("{\"ints\": {\"LevelIndex\": 4.5}}")]
    [InlineData("{\"ints\": [4]}")]
    [InlineData("{\"floats\": {\"GiftProgress\": {\"a\": 1}}}")]
    [InlineData("{\"ints\": {\"LevelIndex\": 4, \"LevelIndex\": 5}}")]
    [InlineData("{\"ints\": {\"LevelIndex\": 1e10}}")]
    [InlineData("{\"floats\": {\"GiftProgress\": 1e50}}")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_from_defaults(string content)
    {
        System.IO.File.WriteAllText(File, content);

        var prefs = new PrefsStore(File, log);

        Assert.Equal(0, prefs.GetInt("LevelIndex"));
        Assert.False(System.IO.File.Exists(File));
        // The end of the name varies, so the copy is found by pattern; its text must be just what
        // the file held.
        var aside = Assert.Single(Directory.GetFiles(folder, "progress.json.unreadable-*"));
        Assert.Equal(content, System.IO.File.ReadAllText(aside));
        Assert.Equal(LogLevel.Warning, Assert.Single(lines).Level);

        prefs.SetInt("LevelIndex", 2); // and the next change makes a good file again
        Assert.Equal(2, new PrefsStore(File, log).GetInt("LevelIndex"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_value_kept_for_the_run()
    {
        var blocked = Path.Combine(folder, "progress.json");
        Directory.CreateDirectory(blocked); // a folder where the file should go cannot be replaced by it
        var prefs = new PrefsStore(blocked, log);

        prefs.SetInt("LevelIndex", 5);

        Assert.Equal(5, prefs.GetInt("LevelIndex"));
        // The only line comes from the save: opening a store on a folder logs nothing.
        Assert.Contains("Could not save progress", Assert.Single(lines).Text);
    }
}
