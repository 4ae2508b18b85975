using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Scenes;

namespace Wordspan.Benchmarks;

/// <summary>The real game, headless, on the data that ship with it: no save file, analytics to memory, a fixed seed.</summary>
static class GameWorld
{
    public const float Frame = 1 / 60f;

    public static World Create(int level, ResourceStore? resources = null)
    {
        var log = new Log { ThrowOnError = true };
        var world = new World(SceneList.All, log, new PrefsStore(null, log), resources ?? new ResourceStore(typeof(GameManager).Assembly), new GameRandom(1));
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        world.Prefs.SetInt(SaveKeys.LevelIndex, level);
        return world;
    }

    public static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) world.Step(Frame);
    }
}
