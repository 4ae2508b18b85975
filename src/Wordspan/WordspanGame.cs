using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Scenes;

namespace Wordspan;

/// <summary>Builds the world of one run: saved progress, resources, random numbers and the scenes.</summary>
public static class WordspanGame
{
    public static World Create(GameOptions options, Log log)
    {
        var prefs = new PrefsStore(options.SaveFile, log);
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        var random = options.Seed is { } seed ? new GameRandom(seed) : GameRandom.FromClock();
        if (options.StartLevel is { } level) prefs.SetInt(SaveKeys.LevelIndex, level);
        var world = new World(SceneList.All, log, prefs, resources, random);
        world.Services.Set<IAnalytics>(new JsonLinesAnalytics(options.AnalyticsFile, log));
        world.LoadScene(0);
        return world;
    }

    /// <summary>The level data that ship with the game.</summary>
    public static string BuiltInLevels() => new ResourceStore(typeof(WordspanGame).Assembly).LoadText(LevelData.ResourceName);

    /// <summary>
    /// Checks level data as the game would load them, object names included (by building the game scene
    /// on them); the first problem found, or null when every record is sound.
    /// </summary>
    public static string? CheckLevels(string json)
    {
        var log = new Log();
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        resources.AddText(LevelData.ResourceName, json);
        try
        {
            LevelData.Parse(json);
            using var world = new World(SceneList.All, log, new PrefsStore(null, log), resources, new GameRandom(0));
            world.Services.Set<IAnalytics>(new MemoryAnalytics());
            world.LoadScene(GameManager.GameScene);
            return null;
        }
        catch (LevelDataException e)
        {
            return e.Message;
        }
    }
}
