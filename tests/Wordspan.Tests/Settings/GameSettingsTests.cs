/*
 * Tests how the settings are read from, written to and recovered around one JSON file. Each test
 * works in a temporary folder of its own, builds a GameSettings on the file there, and often
 * builds a second one to see what was really saved. Log lines are collected in a list so that a
 * warning can be checked.
 */
using System.Text.Json.Nodes;
using Wordspan.Engine;
using Wordspan.Settings;

namespace Wordspan.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's file
    /// or log lines.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("wordspan-settings-").FullName;
    readonly Log log = new();
    readonly List<LogLine> lines = [];

    public GameSettingsTests() => log.AddSink(lines.Add);

    /// <summary>
    /// This property hides the System.IO class of the same name inside the test class, hence the
    /// full name in its body.
    /// </summary>
    string Path => System.IO.Path.Combine(folder, GameSettings.FileName);

    [Fact]
    public void Offensive_words_are_refused_by_default_and_a_change_reaches_the_file_keeping_keys_it_does_not_know()
    {
        // The file holds only a key that GameSettings does not know, so the first read must fall
        // back to the default and the later write must carry the key along.
        File.WriteAllText(Path, """{"textScale": 1.25}""");
        var settings = new GameSettings(Path, log);
        Assert.False(settings.AllowOffensiveWords);

        settings.AllowOffensiveWords = true;

        var file = JsonNode.Parse(File.ReadAllText(Path))!;
        Assert.True((bool)file["allowOffensiveWords"]!);
        Assert.Equal(1.25, (double)file["textScale"]!);
        Assert.True(new GameSettings(Path, log).AllowOffensiveWords);
        // No temporary file may be left beside the settings once the change is written.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Theory]
    [InlineData("""{"allowOffensiveWords": "yes"}""", false)] // a value of the wrong kind reads as the default
    [InlineData("""{"allowOffensiveWords": 1}""", false)]
    [InlineData("""{"allowOffensiveWords": true}""", true)]
    public void Only_a_true_allows_them(string json, bool allowed)
    {
        File.WriteAllText(Path, json);
        Assert.Equal(allowed, new GameSettings(Path, log).AllowOffensiveWords);
    }

    /// <summary>
    /// Each value is judged by itself. In the second row 110 is a number but no offered size, 1 and
    /// "on" are not booleans, and 3 lies above full volume, so all four read as defaults. Volumes
    /// out of range are not clamped: -0.5 gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData("""{"textSize": 150, "reducedMotion": true, "colourAid": true, "effectsVolume": 0.4}""", 150, true, true, 0.4f)]
    [InlineData("""{"textSize": 110, "reducedMotion": 1, "colourAid": "on", "effectsVolume": 3}""", 100, false, false, 1f)]
    [InlineData("""{"textSize": "200", "effectsVolume": -0.5}""", 100, false, false, 1f)]
    [InlineData("{}", 100, false, false, 1f)]
    public void Values_out_of_their_range_read_as_the_defaults(string json, int textSize, bool still, bool aid, float volume)
    {
        File.WriteAllText(Path, json);
        var settings = new GameSettings(Path, log);
        Assert.Equal((textSize, still, aid, volume), (settings.TextSize, settings.ReducedMotion, settings.ColourAid, settings.EffectsVolume));
    }

    [Fact]
    public void Each_change_is_kept_across_runs_and_announced()
    {
        var settings = new GameSettings(Path, log);
        var changes = 0;
        settings.Changed += () => changes++;

        (settings.TextSize, settings.ReducedMotion, settings.ColourAid, settings.EffectsVolume) = (200, true, true, 0.25f);

        // The tuple assignment runs four setters, and each raises Changed once.
        Assert.Equal(4, changes);
        var again = new GameSettings(Path, log);
        // TextScale is the size as a factor: 200 percent gives 2.
        Assert.Equal((200, 2f, true, true, 0.25f), (again.TextSize, again.TextScale, again.ReducedMotion, again.ColourAid, again.EffectsVolume));
        Assert.Throws<ArgumentOutOfRangeException>(() => again.TextSize = 175);
        // The refused 175 must leave the earlier size in place.
        Assert.Equal(200, again.TextSize);
    }

    [Fact]
    public void A_broken_file_is_set_aside_with_a_warning_and_the_defaults_hold()
    {
        // The text breaks off inside "true", so it cannot be parsed as JSON.
        File.WriteAllText(Path, "{\"allowOffensiveWords\": tru");

        var settings = new GameSettings(Path, log);

        Assert.False(settings.AllowOffensiveWords);
        // The broken file no longer stands under its own name, but exactly one renamed file
        // remains in the folder, so the player's text is not lost.
        Assert.False(File.Exists(Path));
        Assert.Single(Directory.GetFiles(folder, GameSettings.FileName + ".unreadable-*"));
        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Text.Contains("settings file"));
    }

    /// <summary>
    /// xUnit calls this after each test case, which removes the folder with whatever the case left
    /// in it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
