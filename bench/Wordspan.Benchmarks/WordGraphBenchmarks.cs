using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Solver;

namespace Wordspan.Benchmarks;

/// <summary>
/// The word graph of the hint and the bot: read from the file that ships beside the main list, as the game
/// does once a run, and built from the list's text, as it was before (and still is for a list of a test's
/// own), from a quarter, a half and the whole of the list (every fourth or second word, or all).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordGraphBenchmarks
{
    [Params(25, 50, 100)]
    public int ListPercent { get; set; } = 100;

    ResourceStore resources = null!;
    string list = "";

    [GlobalSetup]
    public void Setup()
    {
        resources = new ResourceStore(typeof(Dawg).Assembly);
        var lines = resources.LoadText(SolverWords.MainListName).Split('\n');
        var step = 100 / ListPercent;
        list = string.Join('\n', lines.Where((_, i) => i % step == 0));
    }

    [Benchmark(Description = "build from the list's text")]
    public int Build() => Dawg.Build(list).NodeCount;

    [Benchmark(Baseline = true, Description = "read the shipped graph (the whole list)")]
    public int Read()
    {
        using var stream = resources.Open(SolverWords.GraphName);
        return Dawg.Read(stream).NodeCount;
    }
}
