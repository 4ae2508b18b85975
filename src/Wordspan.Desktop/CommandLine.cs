using System.Globalization;
using System.Numerics;

namespace Wordspan.Desktop;

/// <summary>What one launch of the executable asks for, read from its arguments.</summary>
internal sealed record CommandLine
{
    public bool Help { get; init; }
    public bool Version { get; init; }
    public string? DataFolder { get; init; }
    public ulong? Seed { get; init; }
    public bool Headless { get; init; }

    /// <summary>Set by <c>--verbose</c>: the log's info lines go to the console too, not only to the log file.</summary>
    public bool Verbose { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? Level { get; init; }
    public int? Autoplay { get; init; }
    public string? Events { get; init; }

    /// <summary>Set by <c>--frame-log FILE</c>: where every frame's time and phases go (<see cref="Desktop.FrameLog"/>).</summary>
    public string? FrameLog { get; init; }

    /// <summary>Set for <c>--daily</c>: the run starts on today's daily puzzle.</summary>
    public bool Daily { get; init; }

    /// <summary>Set for <c>daily [YYYY-MM-DD]</c>: print that day's puzzle (null for today's).</summary>
    public bool PrintDaily { get; init; }
    public DateOnly? DailyDate { get; init; }

    /// <summary>Set for <c>level N</c>: the level to print, numbered from 1 as the game shows it.</summary>
    public int? PrintLevel { get; init; }
    /// <summary>Set by <c>--window WIDTHxHEIGHT</c>: the size the window opens at, instead of the one it had last.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Set for <c>play-levels [SEEDS]</c>: how many seeded runs the bot plays of each level of the pack.</summary>
    public int? PlayLevels { get; init; }

    /// <summary>Set for <c>check-levels [FILE]</c>; the file, or null for the game's own level data.</summary>
    public bool CheckLevels { get; init; }
    public string? LevelsFile { get; init; }

    /// <summary>Set for <c>generate [WORD…]</c>: the words to lay out (none for the first level's) and how many to pick.</summary>
    public bool Generate { get; init; }
    public IReadOnlyList<string> Words { get; init; } = [];
    public int? WordCount { get; init; }

    /// <summary>Set for <c>define WORD</c>: the word whose meaning to print.</summary>
    public string? Define { get; init; }

    /// <summary>Set for <c>offensive-words [on|off]</c>; the choice to save, or null to print the one saved.</summary>
    public bool OffensiveWords { get; init; }
    public bool? AllowOffensiveWords { get; init; }

    public const string Usage = """
        Wordspan: a word-building puzzle game.

        Usage: Wordspan.Desktop [options]
               Wordspan.Desktop check-levels [FILE]
               Wordspan.Desktop daily [YYYY-MM-DD]
               Wordspan.Desktop define WORD
               Wordspan.Desktop generate [WORD...] [options]
               Wordspan.Desktop level N
               Wordspan.Desktop offensive-words [on|off]
               Wordspan.Desktop play-levels [SEEDS]
        Options may stand before or after the command; after -- every argument is a word or a file.

        Options:
          --data DIR         data folder for the save file, the log (wordspan.log) and analytics;
                             default: the user's data folder
          --seed N           one seed (0 or more) for every random draw of the run
          --level N          start this run at level N (0-based, as saved)
          --headless         no window: step the game on a fixed 1/60 s as fast as it can
          --frames N         stop after N frames
          --screenshot FILE  with --frames: save the last frame as a PNG (needs a window)
          --window WxH       open the window at this size, such as 1280x720 (at least 480x640);
                             otherwise it opens where and as large as it was last
          --autoplay N       the bot plays N levels from the saved level on, then the run ends;
                             a level it cannot win is logged as stuck and replayed (exit 1 if any)
          --events FILE      with --autoplay: write what the bot does, one JSON object a line
          --frame-log FILE   write every frame's time and its phases (step, draw, swap) in
                             microseconds, one tab-separated line a frame under a header
          --daily            start on today's daily puzzle
          --verbose          print the log's info lines too (the console shows warnings and
                             errors; the log file, wordspan.log, always has every line)
          --version          print the game's version
          --help, -h         show this text

        Commands:
          check-levels [FILE]  check level data (default: the game's own) and name any broken
                               record and field; exit 1 when one is broken
          daily [YYYY-MM-DD]   print the daily puzzle of that date (default: today) as text: its
                               board, start and end letters, multipliers and first tray
          define WORD          print the word's base form, part of speech and meanings; exit 1
                               when the game knows no meaning for it, saying whether it is a
                               playable word
          generate [WORD...]   lay the words (default: the first level's) out as a crossword: log the
                               summary line, print the layout as text and, unless --headless, draw it;
                               --count N picks N of them (default: all given, or 3 of the first
                               level's); exit 1 when there are fewer words than that
          level N              print level N of the pack (numbered from 1, as the game shows it)
                               as text, the same on every start: its board and first tray
          offensive-words [on|off]
                               whether the board accepts a word of the offensive-word list that
                               you build (default off; the game never offers one); saved in the
                               data folder's settings.json. Without on or off, print the setting
          play-levels [SEEDS]  the bot plays every level of the pack SEEDS times (default 100),
                               headless, and prints its wins of each, numbered from 1 as the game
                               shows them; exit 1 when it wins one in fewer than 95 of 100

        Exit codes: 0 done, 1 the run failed (no display, the game's data missing or broken, too few
        words to generate, a level the bot could not win), 2 bad arguments.

        """;

    internal static readonly string[] Commands = ["check-levels", "daily", "define", "generate", "level", "offensive-words", "play-levels"];

    /// <summary>Reads the arguments; a mistake throws <see cref="CommandLineException"/> with a message for the user.
    /// Options mean the same before and after the command.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // After "--" every argument is an operand, even one that starts with '-'.
        var options = args.TakeWhile(a => a != "--").ToList();
        if (options.Contains("--help") || options.Contains("-h")) return new CommandLine { Help = true };
        if (options.Contains("--version")) return new CommandLine { Version = true };

        var result = new CommandLine();
        string? command = null;
        var operands = new List<string>();
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (i == options.Count) continue; // the "--" itself
            if (i > options.Count || !name.StartsWith('-'))
            {
                if (command is not null) operands.Add(name);
                else if (Commands.Contains(name)) command = name;
                else throw new CommandLineException($"Unexpected argument '{name}'.");
                continue;
            }
            if (!seen.Add(name))
                throw new CommandLineException($"'{name}' is given twice.");
            result = name switch
            {
                "--headless" => result with { Headless = true },
                "--data" => result with { DataFolder = Value(args, ref i) },
                "--screenshot" => result with { Screenshot = Value(args, ref i) },
                "--seed" => result with { Seed = Number<ulong>(args, ref i, 0) },
                "--frames" => result with { Frames = Number(args, ref i, 1) },
                "--level" => result with { Level = Number(args, ref i, 0) },
                "--count" => result with { WordCount = Number(args, ref i, 1) },
                "--autoplay" => result with { Autoplay = Number(args, ref i, 1) },
                "--events" => result with { Events = Value(args, ref i) },
                "--frame-log" => result with { FrameLog = Value(args, ref i) },
                "--daily" => result with { Daily = true },
                "--verbose" => result with { Verbose = true },
                "--window" => result with { WindowSize = Size(args, ref i) },
                _ => throw new CommandLineException($"Unknown option '{name}'."),
            };
        }
        result = WithCommand(result, command, operands);

        if (result.WordCount is not null && !result.Generate)
            throw new CommandLineException("Unknown option '--count': only generate takes it, to pick the crossword's words.");
        if (result.Screenshot is not null && result.Headless)
            throw new CommandLineException("--screenshot cannot be used with --headless: a headless run draws nothing.");
        if (result.Events is not null && result.Autoplay is null)
            throw new CommandLineException("--events needs --autoplay N: the file logs what the bot does.");
        if (result.WindowSize is not null && result.Headless)
            throw new CommandLineException("--window cannot be used with --headless: a headless run opens no window.");
        if (result.FrameLog is not null && result.Generate)
            throw new CommandLineException("--frame-log cannot be used with generate: it times the game's frames.");
        if (result.Daily && result.Level is not null)
            throw new CommandLineException("--daily cannot be used with --level: the daily puzzle is the day's, not a level of the journey.");
        if (result.Screenshot is not null && result.Frames is null)
            throw new CommandLineException("--screenshot needs --frames N: the picture is taken of the last frame.");
        return result;
    }

    static CommandLine WithCommand(CommandLine options, string? command, List<string> operands)
    {
        switch (command)
        {
            case "check-levels":
                if (operands.Count > 1) throw new CommandLineException("check-levels takes at most one file.");
                return options with { CheckLevels = true, LevelsFile = operands.FirstOrDefault() };
            case "play-levels":
                if (operands.Count > 1) throw new CommandLineException("play-levels takes at most one number of seeds.");
                var i = 0;
                return options with { PlayLevels = operands.Count == 1 ? Number(["play-levels", operands[0]], ref i, 1) : 100 };
            case "generate":
                // A dot is an empty cell in the printed layout, and a digit or a space no letter of a tile.
                if (operands.FirstOrDefault(w => w.Length == 0 || !w.All(char.IsAsciiLetter)) is { } word)
                    throw new CommandLineException($"generate takes words of letters a to z, not '{word}'.");
                return options with { Generate = true, Words = [.. operands] };
            case "daily":
                if (operands.Count > 1) throw new CommandLineException("daily takes at most one date.");
                if (operands.Count == 0) return options with { PrintDaily = true };
                return options with
                {
                    PrintDaily = true,
                    DailyDate = Journey.DailyPuzzle.ParseDate(operands[0])
                                ?? throw new CommandLineException($"daily needs a date written YYYY-MM-DD, not '{operands[0]}'."),
                };
            case "level":
                if (operands.Count != 1) throw new CommandLineException("level takes one level number, such as level 30.");
                var at = 0;
                return options with { PrintLevel = Number(["level", operands[0]], ref at, 1) };
            case "define":
                if (operands.Count != 1) throw new CommandLineException("define takes one word.");
                return options with { Define = operands[0] };
            case "offensive-words":
                return options with
                {
                    OffensiveWords = true,
                    AllowOffensiveWords = operands switch
                    {
                        [] => null,
                        ["on"] => true,
                        ["off"] => false,
                        _ => throw new CommandLineException("offensive-words takes on or off, or nothing to print the setting."),
                    },
                };
            default:
                return options;
        }
    }

    static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // A following option is a forgotten value, not a folder named "--headless".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"'{name}' needs a value.");
        // An empty folder or file name (a shell variable left unset) names nothing to use.
        if (args[i + 1].Length == 0) throw new CommandLineException($"'{name}' needs a value, not an empty text.");
        return args[++i];
    }

    /// <summary>A window size, WIDTHxHEIGHT, no smaller than the smallest window the game allows.</summary>
    static (int Width, int Height) Size(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        var text = Value(args, ref i);
        var parts = text.Split('x');
        if (parts.Length == 2 && Whole(parts[0]) is { } width && Whole(parts[1]) is { } height
            && width >= GameWindow.MinimumWidth && height >= GameWindow.MinimumHeight)
            return (width, height);
        throw new CommandLineException($"'{name}' needs WIDTHxHEIGHT, at least {GameWindow.MinimumWidth}x{GameWindow.MinimumHeight} " +
                                       $"(such as 1280x720), not '{text}'.");

        static int? Whole(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= MaxWindowSide ? n : null;
    }

    /// <summary>More than any monitor has; a larger number is a typing mistake.</summary>
    const int MaxWindowSide = 16384;

    static T Number<T>(IReadOnlyList<string> args, ref int i, T minimum) where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (!T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < minimum)
            throw new CommandLineException($"'{name}' needs a whole number from {minimum} to {T.MaxValue}, not '{text}'.");
        return value;
    }
}

/// <summary>A mistake in the arguments, worded for the person who typed them.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
