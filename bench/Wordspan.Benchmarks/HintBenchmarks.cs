using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.UI;

namespace Wordspan.Benchmarks;

/// <summary>
/// The frame of the first hint press of a run, on the largest board: each launch is a fresh process that
/// makes the level ready (the game scene's start reads the word graph, under the loading cover) and then
/// measures one cold call, code compiled on the way included: the hint's search, its marks, one frame.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
[MinColumn, MaxColumn, MedianColumn]
public class HintBenchmarks
{
    World world = null!;
    HintDisplay hint = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = GameWorld.Ready(Levels.Boss);
        hint = world.FindObjectOfType<HintDisplay>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "first hint press of a run, and its frame")]
    public void FirstHint()
    {
        hint.Show();
        world.Step(GameWorld.Frame);
        if (hint.Shown is null) throw new InvalidOperationException("The hint found no move on the boss level's first tray.");
    }
}
