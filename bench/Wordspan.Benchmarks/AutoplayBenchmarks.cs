using BenchmarkDotNet.Attributes;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Solver;

namespace Wordspan.Benchmarks;

/// <summary>
/// One whole level played by the bot in the real game scene, headless at 1/60 s a frame: a fresh world, the
/// level's loading, every drag and submission, up to the winning word. The word lists are built beforehand,
/// as they are once per run.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    ResourceStore resources = null!;

    /// <summary>A 9 × 9 level with a stepping stone, and the 9 × 14 boss level.</summary>
    [Params(Levels.SteppingStone, Levels.Boss)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        resources = new ResourceStore(typeof(Autoplay).Assembly);
        SolverWords.For(resources);
    }

    [Benchmark(Description = "a whole level, headless")]
    public bool WholeLevel() => LevelTrials.Play(resources, Level, seed: 1).Won;
}
