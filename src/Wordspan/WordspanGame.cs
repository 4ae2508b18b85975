using Wordspan.Engine;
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
        if (options.StartLevel is { } level) prefs.SetInt(Game.SaveKeys.LevelIndex, level);
        var world = new World(SceneList.All, log, prefs, resources, random);
        world.Services.Set<IAnalytics>(new JsonLinesAnalytics(options.AnalyticsFile, log));
        world.LoadScene(0);
        return world;
    }
}
