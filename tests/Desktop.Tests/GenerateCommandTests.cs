/*
 * Covers the generate command at two levels. CommandLine.Parse is called directly to see how
 * words, options and mistakes are read; the real executable is run to see what it prints, logs and
 * draws. The headless runs compare text on the output streams, while the window run counts the
 * colours of a screenshot.
 */
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Desktop.Tests;

/// <summary>The crossword command: how it is read from the arguments, and what a run of it prints and draws.</summary>
public class GenerateCommandTests
{
    [Theory]
    [InlineData("generate", new string[0], false, null, null)]
    [InlineData("generate cat dog --headless", new[] { "cat", "dog" }, true, null, null)]
    [InlineData("generate --seed 3 cat --count 2 dog", new[] { "cat", "dog" }, false, 3ul, 2)]
    public void Generate_takes_words_between_its_options(string args, string[] words, bool headless, ulong? seed, int? count)
    {
        // In the third case 3 and 2 are used up as the values of --seed and --count, so the words
        // left are cat and dog, in the order given.
        var command = CommandLine.Parse(args.Split(' '));

        Assert.True(command.Generate);
        Assert.Equal(words, command.Words);
        Assert.Equal((headless, seed, count), (command.Headless, command.Seed, command.WordCount));
    }

    [Theory]
    [InlineData("--count 2", "Unknown option '--count'")] // only the crossword picks words
    [InlineData("generate cat --count 0", "'--count' needs a whole number from 1")]
    [InlineData("cat generate", "Unexpected argument 'cat'")]
    public void Mistakes_are_named_in_the_message(string args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Help_explains_the_command()
    {
        Assert.Contains("generate [WORD...]", CommandLine.Usage);
        Assert.Contains("--count N", CommandLine.Usage);
    }

    [Fact]
    public void Headless_it_prints_the_summary_and_the_first_levels_words_as_a_grid()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["generate", "--headless", "--data", data.Path], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        // No words are given, so the run is expected to pick from the first level of the pack.
        // Loading the same catalog here keeps the test in step with the pack's contents.
        var words = LevelCatalog.Load(new ResourceStore(typeof(LevelCatalog).Assembly)).Records[0].avilableWords;
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var summary = Assert.Single(lines, l => l.Contains(" size: "));
        Assert.Matches($@"^\[info\] [1-3]/3 size: \d", summary);
        // The "[info] " prefix is cut off, so the log file has to hold the summary's text whatever
        // it puts before it.
        Assert.Contains(summary["[info] ".Length..], File.ReadAllText(data["wordspan.log"]));
        // Everything printed after the summary counts as grid, so any later line of other text
        // fails the pattern below.
        var grid = lines[(Array.IndexOf(lines, summary) + 1)..];
        Assert.NotEmpty(grid);
        Assert.All(grid, row => Assert.Matches("^[A-Z.]+$", row));
        // Joins the rows and removes the dots, which leaves the placed letters. Each must occur in
        // some word of the level; how the words cross is not looked at here.
        Assert.All(string.Concat(grid).Replace(".", ""), letter => Assert.Contains(words, w => w.ToUpperInvariant().Contains(letter)));
    }

    [Fact]
    public void The_words_given_are_laid_out_across_and_down()
    {
        var result = DesktopProcess.Run(["generate", "tiger", "cat", "--headless", "--seed", "1"], withoutDisplay: true);

        Assert.True(result.ExitCode == 0, result.Errors);
        // The two words cross at their shared T: CAT runs down the first column and ends on the T
        // that starts TIGER. The fixed seed keeps the layout repeatable.
        Assert.Contains("[info] 2/2 size: 4.472136\nC....\nA....\nTIGER\n", result.Output);
    }

    [Fact]
    public void Too_few_words_end_with_a_message_and_exit_1()
    {
        using var data = new TemporaryFolder();

        var result = DesktopProcess.Run(["generate", "cat", "--count", "2", "--headless", "--data", data.Path], withoutDisplay: true);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("The crossword needs 2 words, but the list to pick from holds 1.", result.Errors);
        Assert.DoesNotContain("size:", result.Output);
    }

    [DisplayFact]
    public void In_the_window_the_letter_cells_are_drawn()
    {
        using var data = new TemporaryFolder();
        var shot = data["crossword.png"];

        var result = DesktopProcess.Run(["generate", "tiger", "cat", "--frames", "20", "--screenshot", shot, "--data", data.Path]);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Each key packs red, green and blue in its three upper bytes, and the dark test adds them
        // up. White gives 765 and a grey of 60, 60, 60 gives 180, which is below the limit of 200.
        var colours = PixelImage.Load(shot).CountColours();
        // The sky is light; only the letters' ink is dark.
        var dark = colours.Where(c => (c.Key >> 24) + (c.Key >> 16 & 0xFF) + (c.Key >> 8 & 0xFF) < 200).Sum(c => c.Value);
        Assert.True(dark > 500, $"only {dark} dark pixels: no letters drawn");
        Assert.True(colours.Count > 300, $"only {colours.Count} colours");
    }
}
