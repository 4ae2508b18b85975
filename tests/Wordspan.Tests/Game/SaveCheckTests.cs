/*
 * Writes a save file into a temporary folder, starts the game on it and checks what the
 * preferences then hold and what was logged. Unusable values must be replaced by defaults, with
 * one warning and a copy of the old file, while values the game can interpret must pass untouched.
 * Start does the launch for each test and returns the store together with the captured log lines.
 */
using Wordspan.Engine;

namespace Wordspan.Tests.Game;

/// <summary>A save file whose values the game cannot use, as a start reads it.</summary>
public sealed class SaveCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and no copies
    /// left by another case are counted.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("wordspan-save-").FullName;

    string SaveFile => Path.Combine(folder, "progress.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Columns are the saved text, the damaged key, the value it must read as, and part of the
    /// warning. When a key is under both "ints" and "floats", the whole number wins: LevelIndex 3
    /// survives beside 7.5.
    /// </summary>
    [Theory]
    [InlineData("""{"ints": {"LevelIndex": -2147483648, "TotalPoints": 40}}""", "LevelIndex", 0, "LevelIndex is -2147483648, below 0")]
    [InlineData("""{"ints": {"HintCount": -1, "LevelIndex": 3}}""", "HintCount", 0, "HintCount is -1, below 0")]
    [InlineData("""{"ints": {"SwapLettersCount": -9, "LevelIndex": 3}}""", "SwapLettersCount", 0, "below 0")]
    [InlineData("""{"ints": {"ChooseLetterCount": -2, "LevelIndex": 3}}""", "ChooseLetterCount", 0, "below 0")]
    [InlineData("""{"ints": {"AddPontsCount": -2, "LevelIndex": 3}}""", "AddPontsCount", 0, "below 0")]
    [InlineData("""{"ints": {"LevelIndex": 3, "Sound": 0}, "floats": {"LevelIndex": 7.5}}""", "LevelIndex", 3, "LevelIndex is kept as a fraction")]
    [InlineData("""{"floats": {"Sound": 0.5}, "ints": {"LevelIndex": 3}}""", "Sound", 1, "Sound is kept as a fraction")]
    public void A_value_out_of_its_range_reads_as_its_default_with_one_warning_and_a_copy_kept(string saved, string key, int reads, string problem)
    {
        File.WriteAllText(SaveFile, saved);

        var (prefs, lines) = Start();

        // The fallback of -100 matches no expected value, so this also proves that the default was
        // stored rather than the key just removed.
        Assert.Equal(reads, prefs.GetInt(key, -100));
        Assert.False(prefs.HasFloat(key));
        var warning = Assert.Single(lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(problem, warning.Text);
        var copy = Assert.Single(Directory.GetFiles(folder, "progress.json.unreadable-*"));
        // The copy must hold the text as it was before the repair, and the warning must give its
        // path so the player can find it.
        Assert.Equal(saved, File.ReadAllText(copy));
        Assert.Contains(copy, warning.Text);
        // What the player had beside it is kept.
        if (saved.Contains("\"LevelIndex\": 3")) Assert.Equal(3, prefs.GetInt("LevelIndex"));
        if (saved.Contains("TotalPoints")) Assert.Equal(40, prefs.GetInt("TotalPoints"));
        // A second store opened on the same file sees only what was written, so a repair held just
        // in memory would fail here.
        Assert.Equal(reads, new PrefsStore(SaveFile, new Log()).GetInt(key, -100)); // on disk too
    }

    [Theory]
    [InlineData("""{"floats": {"GiftProgress": 1.5}}""", "is 1.5, outside 0 to 1")]
    [InlineData("""{"floats": {"GiftProgress": -0.25}}""", "is -0.25, outside 0 to 1")]
    [InlineData("""{"ints": {"GiftProgress": 1}}""", "GiftProgress is kept as a whole number")]
    public void Gift_progress_outside_0_to_1_or_kept_as_a_whole_number_reads_as_0(string saved, string problem)
    {
        File.WriteAllText(SaveFile, saved);

        var (prefs, lines) = Start();

        // The fallback of -1 lies outside the valid range, which tells a stored 0 from a missing
        // key.
        Assert.Equal(0f, prefs.GetFloat("GiftProgress", -1));
        Assert.False(prefs.HasInt("GiftProgress"));
        Assert.Contains(problem, Assert.Single(lines, l => l.Level == LogLevel.Warning).Text);
    }

    /// <summary>The skin counts back from the last below 0, and only a 1 turns a setting on: any whole number is theirs.</summary>
    [Fact]
    public void Values_the_game_reads_by_their_own_rules_are_kept_without_a_word()
    {
        // GiftProgress 1 and HintCount 0 sit exactly on their limits, so this also pins both
        // bounds as inclusive.
        const string saved = """{"ints": {"LevelIndex": 2, "SkinIndex": -7, "Sound": 2, "Haptic": -1, "TotalPoints": -5, "HintCount": 0}, "floats": {"GiftProgress": 1}}""";
        File.WriteAllText(SaveFile, saved);

        var (prefs, lines) = Start();

        Assert.Equal((2, -7, 2, -1, -5, 1f), (prefs.GetInt("LevelIndex"), prefs.GetInt("SkinIndex"), prefs.GetInt("Sound"),
            prefs.GetInt("Haptic"), prefs.GetInt("TotalPoints"), prefs.GetFloat("GiftProgress")));
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Warning);
        Assert.Empty(Directory.GetFiles(folder, "progress.json.unreadable-*"));
    }

    (PrefsStore Prefs, List<LogLine> Lines) Start()
    {
        var (log, lines) = (new Log(), new List<LogLine>());
        // The sink is attached before the game is created, since the save is checked during
        // creation and earlier lines would be missed.
        log.AddSink(lines.Add);
        // The world is disposed on return, so callers read the store after its game has ended.
        using var world = WordspanGame.Create(new GameOptions(folder, Seed: 1), log);
        return (world.Prefs, lines);
    }
}
