using Wordspan.About;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Meanings;
using Wordspan.Platform;
using Wordspan.Words;
using static Wordspan.Desktop.ExitCode;

namespace Wordspan.Desktop;

internal static class Program
{
    // Windows' window and clipboard code expects a single-threaded apartment on the thread that opens the window.
    [STAThread]
    static int Main(string[] args)
    {
        CommandLine command;
        try
        {
            command = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return BadArguments;
        }
        if (command.Help)
        {
            Console.Out.Write(CommandLine.Usage);
            return Ok;
        }
        if (command.Version)
        {
            Console.Out.WriteLine($"Wordspan {GameVersion.Text}");
            return Ok;
        }
        if (command.CheckLevels) return CheckLevels(command.LevelsFile);
        if (command.PlayLevels is { } seeds) return PlayLevels(seeds);
        if (command.Define is { } word) return Define(word);
        if (command.OffensiveWords) return OffensiveWords(command);
        if (command.PrintDaily)
        {
            Console.Out.Write(WordspanGame.DailyText(command.DailyDate ?? Clock.Today(TimeProvider.System)));
            return Ok;
        }
        if (command.PrintLevel is { } level) return PrintLevel(level);
        return Play(command);
    }

    /// <summary>A level of the pack as text; the levels past it are random and have no one board to print.</summary>
    static int PrintLevel(int level)
    {
        var pack = Journey.LevelMap.PackSize(LevelCatalog.Load(new ResourceStore(typeof(WordspanGame).Assembly)));
        if (level > pack)
        {
            Console.Error.WriteLine($"The pack has levels 1 to {pack}; the levels past it are drawn afresh each time and have no one board.");
            return BadArguments;
        }
        Console.Out.Write(WordspanGame.LevelText(level - 1));
        return Ok;
    }

    /// <summary>A run of the game on <paramref name="resources"/>: the data that ship with it, or a test's.</summary>
    internal static int Play(CommandLine command, ResourceStore? resources = null)
    {
        if (!command.Headless && !Display.IsAvailable())
        {
            Console.Error.WriteLine(Display.MissingMessage);
            return Failed;
        }

        string folder;
        try
        {
            folder = command.DataFolder ?? DataFolder.Default();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
        var options = new GameOptions(folder, command.Seed, command.Level, command.Daily);
        // Taken before anything is written, so that a second game on the folder leaves it exactly as it was.
        // The crossword tool saves nothing and may run beside a game.
        using var folderLock = command.Generate ? null : TakeDataFolder(options.DataFolder);
        if (folderLock is null && !command.Generate) return Failed;
        var log = new Log();
        // A player's terminal shows what went wrong and nothing else; the crossword tool's summary line is its result.
        log.AddSink(Log.ConsoleSink(command.Verbose || command.Generate ? LogLevel.Info : LogLevel.Warning), "the console");
        try
        {
            log.AddSink(Log.FileSink(options.LogFile), $"the log file {options.LogFile}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the log file {options.LogFile}: {e.Message}");
            return Failed;
        }
        log.Info($"Wordspan {GameVersion.Text} starts: data folder {options.DataFolder}, {(command.Headless ? "headless" : "window")}" +
                 $"{(command.Seed is { } seed ? $", seed {seed}" : "")}{(command.Level is { } level ? $", level {level}" : "")}.");
        if (folderLock is { LastRunClosed: false })
            log.Warning("The last run on this data folder did not close: it was killed, lost its power or crashed (a crash in the " +
                        "graphics or sound library ends a run without a word). What it saved is kept; wordspan.log holds its last lines.");

        if (command.Generate) return GenerateRun.Run(command, log);
        BotEvents? events;
        try
        {
            events = command.Events is { } path ? BotEvents.ToFile(path, log) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the events file {command.Events}: {e.Message}");
            return Failed;
        }
        using var eventsFile = events;
        FrameLog? frameLog;
        try
        {
            frameLog = command.FrameLog is { } framePath ? new FrameLog(RegularFile.Create(framePath), log.Warning) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the frame log {command.FrameLog}: {e.Message}");
            return BadArguments;
        }
        using var frameLogFile = frameLog;
        // The window opens on this thread while the world is made on another: each is a good part of the start.
        var making = command.Headless ? null : Task.Run(() => WordspanGame.Create(options, log, resources));
        using var window = command.Headless ? null : OpenWindow(command, options, log);
        World world;
        try
        {
            world = making?.GetAwaiter().GetResult() ?? WordspanGame.Create(options, log, resources);
        }
        catch (Exception e) when (e is LevelDataException or MissingResourceException or WordListException)
        {
            log.Error($"Wordspan cannot start: {e.Message}");
            return Failed;
        }
        using (world)
        {
            world.MakeCurrent();
            var bot = command.Autoplay is { } levels ? new Autoplay(world, levels, events) : null;
            var ran = window?.Run(world, command.Frames, command.Screenshot, bot, frameLog)
                      ?? HeadlessRun.Run(world, command.Frames, bot, frameLog);
            return ran && bot is not { LevelsStuck: > 0 } ? Ok : Failed;
        }
    }

    /// <summary>The window opens where it was last, unless the command line gives its size.</summary>
    static WindowRun OpenWindow(CommandLine command, GameOptions options, Log log)
    {
        var file = Path.Combine(options.DataFolder, WindowPlacement.FileName);
        var placement = WindowPlacement.Load(file, log);
        if (command.WindowSize is var (width, height)) placement = placement with { Width = width, Height = height, Fullscreen = false };
        return WindowRun.Open(placement, file);
    }

    /// <summary>The data folder's lock; null, with the reason told, when this run may not use the folder.</summary>
    static DataFolderLock? TakeDataFolder(string folder)
    {
        try
        {
            if (DataFolderLock.TryTake(folder) is { } taken) return taken;
            Console.Error.WriteLine($"Wordspan is already running with the data folder {folder}. Close that game first, " +
                                    "or give this one a folder of its own with --data DIR.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder {folder}: {e.Message}");
        }
        return null;
    }

    /// <summary>The level check by play: each level of the pack must be won in at least 95 of 100 seeded runs.</summary>
    static int PlayLevels(int seeds)
    {
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        var failed = false;
        foreach (var (level, won) in LevelTrials.Check(resources, seeds))
        {
            var enough = won * 100 >= LevelTrials.WinsPerHundred * seeds;
            failed |= !enough;
            Console.Out.WriteLine($"level {level + 1}: won {won} of {seeds}{(enough ? "" : $", fewer than {LevelTrials.WinsPerHundred} in 100")}");
        }
        return failed ? Failed : Ok;
    }

    /// <summary>Saves or prints whether the board accepts the offensive-word list's words, in the data folder's settings.</summary>
    static int OffensiveWords(CommandLine command)
    {
        var folder = command.DataFolder ?? DataFolder.Default();
        using var folderLock = TakeDataFolder(folder);
        if (folderLock is null) return Failed;
        var log = new Log();
        log.AddSink(Log.ConsoleSink(LogLevel.Warning), "the console");
        var settings = new Settings.GameSettings(new GameOptions(folder).SettingsFile, log);
        if (command.AllowOffensiveWords is { } allow)
        {
            settings.AllowOffensiveWords = allow;
            if (settings.SaveProblem is not null) return Failed;
        }
        Console.Out.WriteLine($"offensive words: {(settings.AllowOffensiveWords ? "on, accepted when you build one" : "off, not accepted in this game")}");
        return Ok;
    }

    /// <summary>A word's meaning as the game shows it, labelled line by line, and whether it can be played.</summary>
    /// <param name="resources">The game's data: the data that ship with it, or a test's.</param>
    internal static int Define(string word, ResourceStore? resources = null)
    {
        resources ??= new ResourceStore(typeof(WordspanGame).Assembly);
        Meaning? meaning;
        bool playable;
        try
        {
            meaning = Definitions.Load(resources).Find(word);
            playable = new WordGameDict(resources, WordGameDict.MainListName).CheckWord(word, 2);
        }
        catch (Exception e) when (e is MissingResourceException or InvalidDataException or WordListException)
        {
            Console.Error.WriteLine($"Wordspan cannot read its meanings or its word list: {e.Message}");
            return Failed;
        }
        if (meaning is null)
        {
            Console.Error.WriteLine($"Wordspan knows no meaning for '{word}'; {(playable ? "it is a playable word all the same" : "it is not a playable word either")}.");
            return Failed;
        }
        Console.Out.WriteLine(meaning.Word);
        Console.Out.WriteLine($"base form: {meaning.BaseForm}");
        Console.Out.WriteLine($"part of speech: {meaning.PartOfSpeech.Name()}");
        for (var i = 0; i < meaning.Glosses.Count; i++) Console.Out.WriteLine($"{i + 1}. {meaning.Glosses[i]}");
        Console.Out.WriteLine($"playable: {(playable ? "yes" : "no")}");
        return Ok;
    }

    static int CheckLevels(string? file)
    {
        string json;
        try
        {
            json = file is null ? WordspanGame.BuiltInLevels() : RegularFile.ReadText(file, LevelData.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot read {file}: {e.Message}");
            return Failed;
        }
        var name = file ?? "the game's level data";
        if (WordspanGame.CheckLevels(json) is { } problem)
        {
            Console.Error.WriteLine($"{name}: {problem}");
            return Failed;
        }
        Console.Out.WriteLine($"{name}: every level record is sound.");
        return Ok;
    }
}
