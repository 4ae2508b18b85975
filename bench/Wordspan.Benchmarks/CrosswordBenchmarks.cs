using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Words;

namespace Wordspan.Benchmarks;

/// <summary>The crossword layout of the developer command "generate", for 3 to 12 words of one pool, one seed.</summary>
[MemoryDiagnoser]
public class CrosswordBenchmarks
{
    static readonly string[] Pool = ["planet", "tone", "neat", "ant", "tan", "plan", "lane", "pet", "eat", "tea", "ten", "net"];

    [Params(3, 6, 9, 12)]
    public int Words { get; set; } = 3;

    [Benchmark(Description = "lay the words out")]
    public int Layout()
    {
        using var world = CrosswordScene.Create(new Log(), seed: 1, Pool, Words);
        var levels = world.FindObjectOfType<LevelManager>()!;
        levels.TestGeneration();
        return levels.CrToShow.Count;
    }
}
