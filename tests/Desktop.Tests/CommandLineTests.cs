/*
 * Pins down how command-line text becomes a CommandLine record, and which message a mistake gets.
 * The tests cut a line into arguments with Split, hand them to CommandLine.Parse and compare the
 * result or the CommandLineException. Cases that need an empty argument or one with a space pass
 * an array instead, since Split cannot express them. One test works on text: it reads the parser's
 * source and the README from the repository and compares the names found there with
 * CommandLine.Usage and CommandLine.Commands.
 */
using System.Text.RegularExpressions;

namespace Wordspan.Desktop.Tests;

public partial class CommandLineTests
{
    /// <summary>
    /// The help text and the README's section on the command line against what the parser reads: the options of its
    /// switch (and --help and --version, read before it) and its commands. A command or an option added, renamed or
    /// dropped on one side only fails here, and so in CI.
    /// </summary>
    [Fact]
    public void The_help_and_the_readme_name_every_option_and_command_the_parser_reads_and_no_other()
    {
        // The parser is read as source text, so this test depends on the file's path and on the
        // way its switch is written.
        var source = File.ReadAllText(Path.Combine(VersionTests.Root, "src/Wordspan.Desktop/CommandLine.cs"));
        var readme = File.ReadAllText(Path.Combine(VersionTests.Root, "README.md"));
        // Cuts the README down to this one section, from its heading to just before the next
        // heading of the same level. Both headings must exist: a search that finds nothing gives
        // -1, and the slice then throws.
        var section = readme[readme.IndexOf("## Command line", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 1, StringComparison.Ordinal)];
        // Duplicates are kept here but dropped from the texts compared below, so an option matched
        // in two arms fails the test.
        var parsed = SwitchArm().Matches(source).Select(m => m.Groups[1].Value).Concat(["--help", "--version"]).Order().ToList();
        var commands = CommandLine.Commands.Order().ToList();
        // If the pattern stops matching, only the two names added by hand remain. This check then
        // fails with a message that says why, before the comparisons can give a puzzling
        // difference.
        Assert.True(parsed.Count > 10, "The parser's options are no longer arms of a switch; teach this test where they are.");

        // The help may mention an option several times, as in an explanation of another one, so
        // repeats are dropped before comparing.
        Assert.Equal(parsed, OptionName().Matches(CommandLine.Usage).Select(m => m.Value).Distinct().Order());
        // The table's first cells; --help is the section's first line.
        var cells = string.Join('\n', ReadmeRow().Matches(section).Select(m => m.Groups[2].Value));
        // Only first cells count, so an option mentioned in a row's description does not pass for
        // one with a row of its own.
        Assert.Equal(parsed.Where(o => o != "--help"), OptionName().Matches(cells).Select(m => m.Value).Distinct().Order());
        Assert.Contains("-- --help` lists the options", section);
        // Commands are compared without dropping repeats: each must have exactly one usage line,
        // one line in the help's list and one row in the README.
        Assert.Equal(commands, UsageLine().Matches(CommandLine.Usage).Select(m => m.Groups[1].Value).Order());
        Assert.Equal(commands, HelpCommand().Matches(CommandLine.Usage).Select(m => m.Groups[1].Value).Order());
        // Rows that start with a dash are options. For the others the first word is the command,
        // so a cell reading "define WORD" counts as define.
        Assert.Equal(commands, ReadmeRow().Matches(section).Select(m => m.Groups[2].Value).Where(c => !c.StartsWith('-')).Select(c => c.Split(' ')[0]).Order());
    }

    /// <summary>
    /// Matches a quoted option directly before an arrow, and captures the name without its quotes.
    /// </summary>
    [GeneratedRegex("\"(--[a-z-]+)\" =>")]
    private static partial Regex SwitchArm();

    /// <summary>
    /// A letter must follow the two dashes, so the bare double dash that ends the options is not
    /// taken for an option.
    /// </summary>
    [GeneratedRegex("--[a-z][a-z-]*")]
    private static partial Regex OptionName();

    /// <summary>
    /// Takes the word after the program's name only where it starts with a lower-case letter, which
    /// passes over usage lines that go on with an option or a bracket.
    /// </summary>
    [GeneratedRegex(@"Wordspan\.Desktop ([a-z][a-z-]*)")]
    private static partial Regex UsageLine();

    /// <summary>A command's line under "Commands:", two spaces in.</summary>
    [GeneratedRegex(@"(?m)^  ([a-z][a-z-]*)\b")]
    private static partial Regex HelpCommand();

    /// <summary>A row of the README's table, its first cell (the option or the command with its operands) in group 2.</summary>
    [GeneratedRegex(@"(?m)^\| (`([^`]*)`) \|")]
    private static partial Regex ReadmeRow();

    /// <summary>
    /// Comparing the whole record also catches a setting that is switched on without being asked
    /// for.
    /// </summary>
    [Fact]
    public void No_arguments_open_the_window_with_defaults()
    {
        Assert.Equal(new CommandLine(), CommandLine.Parse([]));
    }

    /// <summary>
    /// A null column means the option was not given, which must stay distinct from a given zero:
    /// "--seed 0 --level 0" yields 0 for both, not null. The longest seed is the largest ulong; one
    /// more is refused in the table of mistakes.
    /// </summary>
    [Theory]
    [InlineData("--data /tmp/w", "/tmp/w", null, false, null, null, null)]
    [InlineData("--seed 0 --level 0", null, 0ul, false, null, null, 0)]
    [InlineData("--seed 18446744073709551615", null, ulong.MaxValue, false, null, null, null)]
    [InlineData("--headless --frames 30 --data d", "d", null, true, 30, null, null)]
    [InlineData("--frames 20 --screenshot out/shot.png", null, null, false, 20, "out/shot.png", null)]
    [InlineData("--screenshot s.png --level 7 --frames 1 --seed 42", null, 42ul, false, 1, "s.png", 7)]
    public void Valid_combinations_are_read_in_any_order(string args, string? data, ulong? seed, bool headless,
        int? frames, string? screenshot, int? level)
    {
        var expected = new CommandLine
        {
            DataFolder = data, Seed = seed, Headless = headless, Frames = frames, Screenshot = screenshot, Level = level,
        };
        Assert.Equal(expected, CommandLine.Parse(Split(args)));
    }

    /// <summary>
    /// The last row holds an unknown option, which would be an error by itself; help must be
    /// returned before that error is raised.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless --bogus --help")]
    public void Help_wins_over_everything_else(string args)
    {
        Assert.True(CommandLine.Parse(Split(args)).Help);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        foreach (var option in new[] { "--data DIR", "--seed N", "--level N", "--headless", "--frames N", "--screenshot FILE", "--window WxH", "--autoplay N", "--events FILE", "--frame-log FILE", "--version", "--help", "play-levels [SEEDS]", "--daily", "--verbose", "daily [YYYY-MM-DD]", "define WORD", "level N", "offensive-words [on|off]" })
            Assert.Contains(option, CommandLine.Usage);
    }

    /// <summary>
    /// Version discards whatever else was given: "--headless --version --frames 3" must equal a
    /// record with Version alone set. Adding --help to the same line must still set Help.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("check-levels --version")]
    [InlineData("--headless --version --frames 3")]
    public void Version_wins_over_everything_but_help(string args)
    {
        Assert.Equal(new CommandLine { Version = true }, CommandLine.Parse(Split(args)));
        Assert.True(CommandLine.Parse(Split(args + " --help")).Help);
    }

    /// <summary>
    /// Each row writes one command line twice, with its options after and before the command. In
    /// "generate cat --seed 3 dog" the option stands between two operands, and the words must still
    /// come out as cat, dog.
    /// </summary>
    [Theory]
    [InlineData("check-levels --data DIR", "--data DIR check-levels")]
    [InlineData("check-levels my.json --data DIR", "--data DIR check-levels my.json")]
    [InlineData("play-levels 7 --seed 1", "--seed 1 play-levels 7")]
    [InlineData("play-levels 7 --verbose --seed 1", "--verbose --seed 1 play-levels 7")]
    [InlineData("generate cat dog --count 1 --headless", "--headless --count 1 generate cat dog")]
    [InlineData("generate cat --seed 3 dog", "--seed 3 generate cat dog")]
    [InlineData("generate cat --window 1280x720", "--window 1280x720 generate cat")]
    [InlineData("define cats --data DIR", "--data DIR define cats")]
    public void Options_mean_the_same_before_and_after_the_command(string after, string before)
    {
        var (first, second) = (CommandLine.Parse(Split(after)), CommandLine.Parse(Split(before)));

        // The words are compared item by item, then emptied on both sides, because record equality
        // uses a collection's own Equals, which for arrays and lists means the same instance.
        Assert.Equal(first.Words, second.Words);
        Assert.Equal(first with { Words = [] }, second with { Words = [] });
        // Two parses that both ignored the input would be equal too. These two checks make sure
        // that a command and an option were really read.
        Assert.True(first.CheckLevels || first.PlayLevels is not null || first.Generate || first.Define is not null);
        Assert.True(first.DataFolder is not null || first.Seed is not null || first.Headless || first.WindowSize is not null);
    }

    [Fact]
    public void A_command_after_its_options_keeps_its_operands()
    {
        Assert.Equal(new CommandLine { CheckLevels = true, LevelsFile = "my.json", DataFolder = "DIR" },
            CommandLine.Parse(Split("--data DIR check-levels my.json")));
        Assert.Equal(new CommandLine { PlayLevels = 7, Seed = 1 }, CommandLine.Parse(Split("--seed 1 play-levels 7")));
        Assert.Equal(new CommandLine { PrintDaily = true, DailyDate = new DateOnly(2026, 12, 25), DataFolder = "DIR" },
            CommandLine.Parse(Split("--data DIR daily 2026-12-25")));
        Assert.Equal(new CommandLine { PrintDaily = true }, CommandLine.Parse(Split("daily")));
        // The level command keeps its number as typed, counted from 1, whereas the --level option
        // counts from 0.
        Assert.Equal(new CommandLine { PrintLevel = 30, DataFolder = "DIR" }, CommandLine.Parse(Split("--data DIR level 30")));
        Assert.Equal(new CommandLine { Daily = true, Headless = true }, CommandLine.Parse(Split("--daily --headless")));
    }

    /// <summary>
    /// A row may give just the telling part of the message. Several rows sit right at a limit:
    /// 479x640 and 480x639 are each one short of the smallest window, and the long seed is one
    /// above the largest ulong. "--data --headless" counts as a missing value, while "--level -1"
    /// is read as a value and refused for its range.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("play", "Unexpected argument 'play'")]
    [InlineData("--headless check-levels a.json b.json", "check-levels takes at most one file")]
    [InlineData("--seed 1 play-levels 5 6", "play-levels takes at most one number")]
    [InlineData("--events e.jsonl", "--events needs --autoplay")]
    [InlineData("--autoplay 0", "'--autoplay' needs a whole number from 1")]
    [InlineData("play-levels none", "'play-levels' needs a whole number from 1")]
    [InlineData("play-levels 5 6", "play-levels takes at most one number")]
    [InlineData("daily 2026-13-01", "daily needs a date written YYYY-MM-DD, not '2026-13-01'")]
    [InlineData("daily 2026-12-25 2026-12-26", "daily takes at most one date")]
    [InlineData("define", "define takes one word")]
    [InlineData("level", "level takes one level number")]
    [InlineData("level 3 4", "level takes one level number")]
    [InlineData("level 0", "'level' needs a whole number from 1")] // numbered as the game shows them
    [InlineData("define cat dog --headless", "define takes one word")]
    [InlineData("offensive-words yes", "offensive-words takes on or off")]
    [InlineData("offensive-words on off", "offensive-words takes on or off")]
    [InlineData("--data", "'--data' needs a value")]
    [InlineData("--data --headless", "'--data' needs a value")]
    [InlineData("--frames 0", "'--frames' needs a whole number from 1")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--frames 2.5", "not '2.5'")]
    [InlineData("--level -1", "'--level' needs a whole number from 0")]
    [InlineData("--seed 18446744073709551616", "'--seed' needs a whole number from 0 to 18446744073709551615")]
    [InlineData("--seed 1 --seed 2", "'--seed' is given twice")]
    [InlineData("--screenshot s.png", "--screenshot needs --frames")]
    [InlineData("--headless --frames 5 --screenshot s.png", "cannot be used with --headless")]
    [InlineData("--window 1280", "'--window' needs WIDTHxHEIGHT, at least 480x640 (such as 1280x720), not '1280'")]
    [InlineData("--window 1280X720", "not '1280X720'")]
    [InlineData("--window 479x640", "at least 480x640")]
    [InlineData("--window 480x639", "at least 480x640")]
    [InlineData("--window -540x960", "not '-540x960'")]
    [InlineData("--window 540x960x2", "not '540x960x2'")]
    [InlineData("--window 99999x960", "not '99999x960'")]
    [InlineData("--window 1280x720 --headless", "--window cannot be used with --headless")]
    [InlineData("--daily --level 3", "--daily cannot be used with --level")]
    [InlineData("generate cat --frame-log f.tsv", "--frame-log cannot be used with generate")]
    [InlineData("generate cat c4t", "generate takes words of letters a to z, not 'c4t'")]
    [InlineData("generate h.t", "not 'h.t'")]
    public void Mistakes_are_named_in_the_message(string args, string message)
    {
        // Assert.Throws accepts this exact exception type only, so a parsing or index exception
        // that escapes from the parser fails the test.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(Split(args)));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// An empty argument, as a shell passes for an empty quoted variable, gets its own wording,
    /// distinct from an option with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("--data", "")]
    [InlineData("--screenshot", "")]
    [InlineData("--events", "")]
    public void An_empty_value_is_refused_as_no_value(params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Equal($"'{args[0]}' needs a value, not an empty text.", error.Message);
    }

    /// <summary>
    /// The arguments are passed whole: "a b" is a single word containing a space, which Split would
    /// turn into two valid ones. Only the start of the message is compared, because the quoted word
    /// differs by row.
    /// </summary>
    [Theory]
    [InlineData("generate", "", "")]
    [InlineData("generate", "a b")]
    [InlineData("generate", "cat", "c-t")]
    public void Generate_refuses_a_word_that_is_not_letters(params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.StartsWith("generate takes words of letters a to z, not '", error.Message);
    }

    /// <summary>
    /// The double dash itself is dropped, and what follows loses its special meaning: --help
    /// becomes the word to define instead of asking for help. The last row shows that the command
    /// may also come after the dash.
    /// </summary>
    [Theory]
    [InlineData("define -- cat", "cat")]
    [InlineData("define -- -cat", "-cat")]
    [InlineData("--headless define -- --help", "--help")]
    [InlineData("-- define --version", "--version")]
    public void After_a_double_dash_every_argument_is_an_operand(string args, string word)
    {
        Assert.Equal(word, CommandLine.Parse(Split(args)).Define);
    }

    /// <summary>
    /// Splits at spaces alone and knows no quoting; runs of spaces yield no empty arguments.
    /// </summary>
    static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// 480x640 is the smallest size accepted, so this row and the refusals just below it fix the
    /// limit from both sides.
    /// </summary>
    [Theory]
    [InlineData("--window 480x640", 480, 640)]
    [InlineData("--window 1920x1080 --level 9", 1920, 1080)]
    public void Window_takes_a_width_and_a_height(string args, int width, int height)
    {
        Assert.Equal((width, height), CommandLine.Parse(Split(args)).WindowSize);
    }

    /// <summary>
    /// Without a file LevelsFile stays null, so the caller can tell that no path was named.
    /// </summary>
    [Theory]
    [InlineData("check-levels", null)]
    [InlineData("check-levels my/levels.json", "my/levels.json")]
    public void Check_levels_takes_an_optional_file(string args, string? file)
    {
        Assert.Equal(new CommandLine { CheckLevels = true, LevelsFile = file }, CommandLine.Parse(Split(args)));
    }

    [Theory]
    [InlineData("--headless --autoplay 3 --events out/e.jsonl", 3, "out/e.jsonl")]
    [InlineData("--autoplay 1", 1, null)]
    public void Autoplay_takes_a_number_of_levels_and_an_optional_events_file(string args, int levels, string? events)
    {
        // Only these two values are compared, so the first row can carry --headless without
        // listing it as an expectation.
        var command = CommandLine.Parse(Split(args));
        Assert.Equal((levels, events), (command.Autoplay, command.Events));
    }

    /// <summary>
    /// The bare command stands for 100 seeds. PlayLevels is null only when the command was not
    /// given, so the default has to be filled in by the parser.
    /// </summary>
    [Theory]
    [InlineData("play-levels", 100)]
    [InlineData("play-levels 7", 7)]
    public void Play_levels_takes_an_optional_number_of_seeds(string args, int seeds)
    {
        Assert.Equal(new CommandLine { PlayLevels = seeds }, CommandLine.Parse(Split(args)));
    }

    /// <summary>
    /// Covers the command with no option before it; the wording is checked in the table of
    /// mistakes, where --headless comes first.
    /// </summary>
    [Fact]
    public void Check_levels_takes_at_most_one_file()
    {
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(Split("check-levels a.json b.json")));
    }
}
