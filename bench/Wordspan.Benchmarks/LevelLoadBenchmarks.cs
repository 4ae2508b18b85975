using BenchmarkDotNet.Attributes;
using Wordspan.Scenes;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Words;

namespace Wordspan.Benchmarks;

/// <summary>
/// Scene 1 loaded to a ready level, without the level start's fixed waits: the scene is built, its first
/// frame sets the level up, then the step the level manager takes once its one-second wait is over runs at
/// once (the board's letters, blockers and badges, the tray's fill, the tutorial). The first level, and the
/// largest board. "First of a run" also reads and checks the level data and the word lists, which every
/// later load finds already read.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBenchmarks
{
    [Params(Levels.First, Levels.Boss)]
    public int Level { get; set; }

    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = GameWorld.Create(Level);
        LoadToReady(world);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true, Description = "scene 1 to a ready level")]
    public void Reload() => LoadToReady(world);

    [Benchmark(Description = "first of a run: data read, then scene 1 to a ready level")]
    public void FirstOfARun()
    {
        using var fresh = GameWorld.Create(Level, new ResourceStore(typeof(GameManager).Assembly));
        LoadToReady(fresh);
    }

    static void LoadToReady(World world)
    {
        world.LoadScene(SceneList.Game);
        world.Step(GameWorld.Frame); // start-up: the HUD sets the level up; its letters are due in a second
        var levels = world.FindObjectOfType<LevelManager>()!;
        GameManager.Instance.OnLevelGenerated();
        levels.AfterLevelSetUp();
        if (GameManager.Instance._letterSpawner.SpawnPoints.Any(s => s.IsFree))
            throw new InvalidOperationException("The tray is not filled: the level is not ready.");
    }
}
