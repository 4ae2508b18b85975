using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Platform;
using Wordspan.Records;
using Wordspan.Rewards;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.Words;

namespace Wordspan;

/// <summary>Builds the world of one run: saved progress, resources, random numbers and the scenes.</summary>
public static class WordspanGame
{
    /// <param name="resources">The game's data; by default the data that ship with it.</param>
    /// <exception cref="LevelDataException">The level data are missing or broken.</exception>
    /// <exception cref="MissingResourceException">A word list is missing or empty.</exception>
    /// <exception cref="WordListException">A word list is broken, or lacks a word a level is built on.</exception>
    public static World Create(GameOptions options, Log log, ResourceStore? resources = null)
    {
        resources ??= new ResourceStore(typeof(WordspanGame).Assembly);
        // Checked now, so that a missing or broken resource stops the start with its name instead of leaving a
        // game without words or levels. The home screen needs no words: the main list is indexed once it shows.
        var levels = LevelCatalog.Load(resources);
        LevelRules.CheckWinnable(levels);
        WordGameDict.CheckLists(resources);
        WordListCheck.Check(resources, levels);
        var prefs = new PrefsStore(options.SaveFile, log);
        SaveCheck.Run(prefs);
        var random = options.Seed is { } seed ? new GameRandom(seed) : GameRandom.FromClock();
        if (options.StartLevel is { } level) prefs.SetInt(SaveKeys.LevelIndex, level);
        var world = new World(SceneList.All, log, prefs, resources, random);
        world.Services.Set<IAnalytics>(new JsonLinesAnalytics(options.AnalyticsFile, log));
        world.Services.Set(new RecordsStore(options.RecordsFile, log, inBackground: true));
        new GameSettings(options.SettingsFile, log).Serve(world);
        // A reward that a crash stopped half-way reaches the saved progress before anything reads it.
        PlayerRewards.Of(world).Settle();
        if (options.Daily) LevelChoice.Of(world).PlayDaily(new DailyPuzzle(Clock.Today(world)));
        world.LoadScene(options.Daily ? SceneList.Game : SceneList.Home);
        return world;
    }

    /// <summary>The daily puzzle of <paramref name="date"/> as text, laid out by the game as a player meets it.</summary>
    public static string DailyText(DateOnly date)
    {
        using var board = PuzzleBoard.Daily(new DailyPuzzle(date), new ResourceStore(typeof(WordspanGame).Assembly));
        return board.Text();
    }

    /// <summary>Level number <paramref name="level"/> (0-based, as saved) as text, laid out by the game as a player meets it.</summary>
    public static string LevelText(int level)
    {
        using var board = PuzzleBoard.Level(level, new ResourceStore(typeof(WordspanGame).Assembly));
        return board.Text();
    }

    /// <summary>The level data that ship with the game.</summary>
    public static string BuiltInLevels() => new ResourceStore(typeof(WordspanGame).Assembly).LoadText(LevelData.ResourceName);

    /// <summary>
    /// Checks level data as the game would load them, object names included (by building the game scene
    /// on them), and that every level can be won; the first problem found, or null when every record is sound.
    /// </summary>
    public static string? CheckLevels(string json)
    {
        var log = new Log();
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        resources.AddText(LevelData.ResourceName, json);
        try
        {
            var data = LevelData.Parse(json);
            LevelRules.CheckWinnable(data);
            using var world = new World(SceneList.All, log, new PrefsStore(null, log), resources, new GameRandom(0));
            world.Services.Set<IAnalytics>(new MemoryAnalytics());
            world.LoadScene(SceneList.Game);
            return null;
        }
        catch (LevelDataException e)
        {
            return e.Message;
        }
    }
}
