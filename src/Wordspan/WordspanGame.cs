using Wordspan.Engine;

namespace Wordspan;

/// <summary>Builds the world of one run: saved progress, resources, random numbers and the scenes.</summary>
public static class WordspanGame
{
    public static World Create(GameOptions options, Log log)
    {
        var prefs = new PrefsStore(options.SaveFile, log);
        var resources = new ResourceStore(typeof(WordspanGame).Assembly);
        var random = options.Seed is { } seed ? new GameRandom(seed) : GameRandom.FromClock();
        var world = new World(SceneList.All, log, prefs, resources, random);
        world.LoadScene(0);
        return world;
    }
}
