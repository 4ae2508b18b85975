/*
 * Tests the desktop program from the outside: DesktopProcess.Run starts it with arguments, and the
 * tests judge its exit code, its two console streams and the files it leaves in a temporary data
 * folder. Where the game's resources must be broken or missing, the tests call Program.Define or
 * Program.Play directly with a ResourceStore of their own. Runs that need no window are started
 * without a display. The window tests at the end read screenshots through PixelImage, or watch the
 * running process to measure its memory.
 */
using Wordspan.Engine;

namespace Wordspan.Desktop.Tests;

/// <summary>
/// The exit codes held to here are 0 for success, 1 for a run that cannot do what was asked (no
/// display, broken data, an unknown word) and 2 for bad arguments.
/// </summary>
public class ProcessTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_headless_run_steps_the_frames_asked_for_and_logs_to_the_data_folder_and_with_verbose_to_the_console(bool verbose)
    {
        using var data = new TemporaryFolder();

        // Without a display, so that any call into the window system would crash it.
        string[] args = ["--headless", "--frames", "30", "--data", data.Path];
        // The two cases differ only in the added --verbose, so the log file must hold the same
        // line in both, while the console stays empty without it.
        var result = DesktopProcess.Run(verbose ? [.. args, "--verbose"] : args, withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        var log = File.ReadAllText(data["wordspan.log"]);
        Assert.Contains("Headless run ends after 30 frames.", log);
        if (verbose) Assert.Contains("[info] Headless run ends after 30 frames.", result.Output);
        else Assert.Equal("", result.Output);
    }

    [Fact]
    public void Play_levels_numbers_the_levels_from_1_as_the_game_shows_them()
    {
        var result = DesktopProcess.Run(["play-levels", "1"], withoutDisplay: true);

        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line of output must already be the result, so nothing may be printed ahead of
        // it.
        Assert.StartsWith("level 1: won ", lines[0]);
        Assert.DoesNotContain(lines, line => line.StartsWith("level 0:", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_display_a_window_run_stops_with_advice_instead_of_crashing()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["--frames", "1", "--data", data.Path], withoutDisplay: true);

        // A missing display counts as a failed run (1), not as a bad argument (2), although the
        // advice is to pass another option.
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("No display found", result.Errors);
        Assert.Contains("--headless", result.Errors);
        Assert.Contains("xvfb-run", result.Errors);
    }

    /// <summary>
    /// The arguments are split at each space, so no single argument in a row can contain one.
    /// </summary>
    [Theory]
    [InlineData(0, "--help", "Usage:")]
    [InlineData(2, "--bogus", "Unknown option '--bogus'")]
    [InlineData(2, "--headless --frames 3 --screenshot s.png", "cannot be used with --headless")]
    public void Help_and_bad_arguments_end_at_once_with_their_exit_code(int exitCode, string args, string message)
    {
        var result = DesktopProcess.Run(args.Split(' '), withoutDisplay: true);

        Assert.Equal(exitCode, result.ExitCode);
        // The two streams are joined because a row does not say which of them carries its message.
        Assert.Contains(message, result.Output + result.Errors);
    }

    [Fact]
    public void An_empty_data_folder_is_a_bad_argument_not_a_crash()
    {
        var result = DesktopProcess.Run(["--headless", "--frames", "1", "--data", ""], withoutDisplay: true);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("'--data' needs a value, not an empty text.", result.Errors);
    }

    [Theory]
    [InlineData("cats", 0, "base form: cat\npart of speech: noun\n1. feline mammal")]
    [InlineData("hart", 0, "base form: hart\npart of speech: noun\n1. a male deer")]
    [InlineData("he", 0, "base form: he\npart of speech: pronoun\n1. the man, boy or male animal")]
    [InlineData("zzxq", 1, "knows no meaning for 'zzxq'; it is not a playable word either")]
    [InlineData("za", 1, "knows no meaning for 'za'; it is a playable word all the same")]
    public void Define_prints_a_meaning_or_exits_1_saying_whether_the_word_is_playable(string word, int exitCode, string expected)
    {
        var result = DesktopProcess.Run(["define", word], withoutDisplay: true);

        Assert.Equal(exitCode, result.ExitCode);
        // A meaning goes to the output and a refusal to the errors. The line endings are made
        // alike so that the expected texts, written with \n, match on Windows too.
        Assert.Contains(expected, (exitCode == 0 ? result.Output : result.Errors).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("ospd", "\n\n")]
    [InlineData("meanings", "not meanings")]
    public void Define_on_a_broken_word_list_or_meanings_exits_1_instead_of_failing(string resource, string text)
    {
        // Define is called in this process because a store can be handed to it there. The text
        // added under the resource's name has to take precedence over the one in the game's
        // assembly, or the broken data would go unnoticed and the result would be 0.
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        resources.AddText(resource, text);

        Assert.Equal(1, Program.Define("cats", resources));
    }

    [Fact]
    public void Offensive_words_prints_the_setting_and_saves_a_change_in_the_settings_file()
    {
        using var data = new TemporaryFolder();

        // The order matters: this run sees a fresh folder and so shows the default, and only the
        // next one changes the setting.
        var before = DesktopProcess.Run(["offensive-words", "--data", data.Path], withoutDisplay: true);
        var on = DesktopProcess.Run(["offensive-words", "on", "--data", data.Path], withoutDisplay: true);

        Assert.Equal((0, 0), (before.ExitCode, on.ExitCode));
        Assert.Contains("offensive words: off, not accepted in this game", before.Output);
        Assert.Contains("offensive words: on", on.Output);
        Assert.Contains("\"allowOffensiveWords\": true", File.ReadAllText(data["settings.json"]));
    }

    [Fact]
    public void Check_levels_names_the_broken_record_and_exits_1()
    {
        using var data = new TemporaryFolder();
        var file = data["levels.json"];
        // The key is spelled gridDimentions in the data and in the expected message alike;
        // correcting it here would test an unknown field instead of a wrong size.
        File.WriteAllText(file, """{"levels": [{"name": "Wide", "gridDimentions": {"x": 5, "y": 9}}, {"gridDimentions": {"x": 9, "y": 9}}]}""");

        var broken = DesktopProcess.Run(["check-levels", file], withoutDisplay: true);
        // With no file named, the command checks the game's own levels, which must pass.
        var shipped = DesktopProcess.Run(["check-levels"], withoutDisplay: true);

        Assert.Equal(1, broken.ExitCode);
        Assert.Contains("Level record 0 (\"Wide\"), field gridDimentions", broken.Errors);
        Assert.Equal(0, shipped.ExitCode);
    }

    [Fact]
    public void A_headless_autoplay_wins_the_first_levels_logs_each_line_as_json_and_saves_the_progress()
    {
        using var data = new TemporaryFolder();
        var events = data["events.jsonl"];

        // The seed is fixed because the test expects an exact list of events, with a single word
        // winning each level.
        var result = DesktopProcess.Run(["--headless", "--autoplay", "2", "--events", events, "--data", data.Path, "--seed", "5"], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Each line is parsed by itself, so a line that is not one whole JSON value fails the test
        // here.
        var lines = File.ReadAllLines(events).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["level_started", "word_submitted", "level_won", "level_started", "word_submitted", "level_won"],
            lines.Select(l => l.GetProperty("event").GetString()));
        // Events count levels from 0, unlike the output of play-levels. After levels 0 and 1 are
        // won, the saved LevelIndex is 2, the level to play next.
        Assert.Equal([0, 0, 0, 1, 1, 1], lines.Select(l => l.GetProperty("level").GetInt32()));
        Assert.Contains("\"LevelIndex\": 2", File.ReadAllText(data["progress.json"])); // Next was pressed after each win
    }

    const string TinyLevel = """{"randomLevelIndex": 0, "levels": [{"name": "Tiny", "gridDimentions": {"x": 1, "y": 1}, "startLetterCount": 1, "startLetterPos": [{"x": 0, "y": 0}]}]}""";

    /// <summary>
    /// Each row holds a resource, the text to put in its place, and the start of the expected
    /// message. A null text leaves the resource out altogether.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenData => new()
    {
        { "levels", "{\"levels\": [", "The level data are not valid JSON" },
        { "levels", null, "The level data resource 'levels' is missing" },
        { "ospd", "\n\n", "The word list 'ospd' holds no words" },
        // A record the level check refuses: the start and the end on one cell of a 1 × 1 board.
        { "levels", TinyLevel, "Level record 0 (\"Tiny\"), field startLetterPos: with one start letter" },
        { "Kids", null, "The resource 'Kids' is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenData))]
    public void Missing_or_broken_game_data_stop_the_start_with_a_message_and_exit_1(string resource, string? text, string message)
    {
        using var data = new TemporaryFolder();
        var shipped = new ResourceStore(typeof(WordspanGame).Assembly);
        // This store is not given the game's assembly, so a resource left out is really missing.
        var resources = new ResourceStore();
        // A name is dropped only when it is the row's resource and the text is null. The row
        // ("Kids", null) keeps the shipped levels and ospd; the row ("ospd", "\n\n") adds all
        // three, with the word list replaced.
        foreach (var name in new[] { "levels", "ospd", "Kids" }.Where(n => n != resource || text is not null))
            resources.AddText(name, name == resource ? text! : shipped.LoadText(name));

        // Play returns its exit code to the caller, so a failed start must come back as a 1 and
        // not as an exception, which would fail the test here.
        var exitCode = Program.Play(CommandLine.Parse(["--headless", "--frames", "5", "--data", data.Path]), resources);

        Assert.Equal(1, exitCode);
        var log = File.ReadAllText(data["wordspan.log"]);
        Assert.Contains($"[error] Wordspan cannot start: {message}", log);
        Assert.DoesNotContain("   at ", log); // no stack trace
    }

    [DisplayFact]
    public void A_window_run_saves_its_last_frame_as_a_picture_of_the_game()
    {
        using var data = new TemporaryFolder();
        var shot = data["pictures/shot.png"];

        // Long enough for the first level to come out from under the loading cover.
        var result = DesktopProcess.Run(["--frames", "150", "--screenshot", shot, "--data", data.Path]);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Load itself fails with a clear message if the run wrote no file or one that cannot be
        // read.
        var picture = PixelImage.Load(shot);
        Assert.Equal((GameWindow.DefaultWidth, GameWindow.DefaultHeight), (picture.Width, picture.Height));
        // A blank, black or half-drawn frame has a handful of colours, one of them nearly everywhere.
        var colours = picture.CountColours();
        Assert.True(colours.Count > 300, $"only {colours.Count} colours");
        Assert.True(colours.Values.Max() < picture.Width * picture.Height / 2, "one colour covers half the frame");
    }

    [DisplayFact]
    public void A_window_that_starts_a_level_and_closes_prints_only_the_games_own_warnings_and_logs_the_rest()
    {
        using var data = new TemporaryFolder();

        // On a machine without a sound card (as under Xvfb here) the sound libraries would speak up too.
        var result = DesktopProcess.Run(["--frames", "120", "--data", data.Path]);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Equal("", result.Output);
        var lines = result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.StartsWith("[warn] ", line));
        // One line about audio is allowed, for a machine without a sound card; with one there may
        // be none.
        Assert.True(lines.Count(line => line.Contains("audio", StringComparison.OrdinalIgnoreCase)) <= 1, result.Errors);
        var log = File.ReadAllText(data["wordspan.log"]);
        // What was kept off the console must not be lost: these lines have to be in the log file.
        foreach (var kept in new[] { "starts: data folder", "[info] LOADED", "Window closes after 120 frames" }) Assert.Contains(kept, log);
    }

    [DenseDisplayFact]
    public void On_a_display_of_double_density_the_game_draws_the_same_picture_with_twice_the_pixels()
    {
        using var data = new TemporaryFolder();
        var (normal, dense) = (data["normal.png"], data["dense.png"]);
        // The home screen of a saved level, where nothing moves: a window's frames follow the clock, so on a busy
        // machine frame 150 of the first level caught its tutorial hand at another point of its path each run.
        string[] args = ["--frames", "150", "--seed", "7", "--level", "1"];

        // 192 dpi is twice 96, hence the factor 2 below. Each run has its own data folder, so the
        // second cannot start from anything the first one saved.
        var first = DesktopProcess.Run([.. args, "--screenshot", normal, "--data", data["one"]], ownDisplayDpi: 96);
        var second = DesktopProcess.Run([.. args, "--screenshot", dense, "--data", data["two"]], ownDisplayDpi: 192);

        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.True(second.ExitCode == 0, second.Errors);
        var (small, large) = (PixelImage.Load(normal), PixelImage.Load(dense));
        Assert.Equal((2 * small.Width, 2 * small.Height), (large.Width, large.Height));
        // Point for point the same picture.
        var (alike, points) = (0, 0);
        // Samples a grid of points 20 pixels apart, starting 10 in from the corner. The point (10,
        // 30) of the small picture is compared with (20, 60) of the large one.
        for (var y = 10; y < small.Height; y += 20)
        for (var x = 10; x < small.Width; x += 20, points++)
        {
            var (a, b) = (small[x, y], large[2 * x, 2 * y]);
            // The differences of the three channels are added up, so the sum can reach 765; below
            // 40 counts as alike. Together with the 5% of points allowed to differ, this leaves
            // room for edges that are smoothed differently at the two densities.
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40) alike++;
        }
        Assert.True(alike > points * 0.95, $"only {alike} of {points} points alike");
        // Drawn at full density, not enlarged: edges stay one or two pixels wide, so the twice as many rows hold
        // nearly twice as many sharp steps (an enlarged picture has about as many as the small one).
        var (steps, denseSteps) = (SharpSteps(small), SharpSteps(large));
        // The bound lies between the ratio of about 1 that an enlarged picture gives and the
        // nearly 2 of one drawn at full density.
        Assert.True(denseSteps > 1.4 * steps, $"{denseSteps} sharp steps in the dense picture, {steps} in the other");
    }

    /// <summary>Neighbouring pixels across a row that differ a lot, over the title's tiles (drawn in the world, where
    /// the interface's own sharp text cannot hide an enlarged world).</summary>
    static int SharpSteps(PixelImage picture)
    {
        var steps = 0;
        // The band is a share of the height, so it covers the same part of both pictures: rows 48
        // to 306 of 960, or 96 to 613 of 1920. Multiplying before dividing matters, as 5 / 100
        // alone is 0 in whole numbers.
        for (var y = picture.Height * 5 / 100; y < picture.Height * 32 / 100; y++)
        for (var x = 1; x < picture.Width; x++)
        {
            var (a, b) = (picture[x - 1, y], picture[x, y]);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90) steps++;
        }
        return steps;
    }

    [DisplayFact]
    public void A_window_run_of_the_first_level_peaks_within_its_memory_budget_of_200_MB()
    {
        using var data = new TemporaryFolder();
        long peak = 0;

        // The callback looks at the process while it runs, because its memory can no longer be
        // read once it has ended. The highest reading is kept in peak.
        var result = DesktopProcess.Run(["--frames", "240", "--data", data.Path], watch: process =>
        {
            try
            {
                // A Process object caches its figures, so without Refresh later readings would
                // repeat the first.
                process.Refresh();
                peak = Math.Max(peak, process.PeakWorkingSet64); // the high-water mark of its resident memory
            }
            catch (InvalidOperationException)
            {
                // it has just ended
            }
        });

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("LOADED", File.ReadAllText(data["wordspan.log"])); // it played, not just opened
        // The lower bound of 1 fails the test if no reading was ever taken, which would otherwise
        // pass as 0 bytes. The upper bound is 200 × 1,048,576 = 209,715,200 bytes.
        Assert.InRange(peak, 1, 200L << 20);
    }
}
