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

    /// <summary>Scene 1 stepped to a ready level whose pieces have flown in and come to rest in the tray.</summary>
    public static World Ready(int level)
    {
        var world = Create(level);
        world.LoadScene(SceneList.Game);
        Run(world, 3f); // ready after one second, the pieces in and still a second later
        if (GameManager.Instance._letterSpawner.SpawnPoints.Any(s => s.spawnedShape is not { } piece || piece.Transform.LocalPosition.Length > 1e-3f))
            throw new InvalidOperationException("The tray's pieces are not all in their slots: the level is not ready.");
        return world;
    }

    public static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) world.Step(Frame);
    }
}
