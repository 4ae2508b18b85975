using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Benchmarks;

/// <summary>The main word list: building it from its text for the first level, again for later levels, and one lookup.</summary>
[MemoryDiagnoser]
public class DictionaryBenchmarks
{
    ResourceStore resources = null!;
    WordGameDict dictionary = null!;
    string text = "";

    [GlobalSetup]
    public void Setup()
    {
        resources = new ResourceStore(typeof(WordGameDict).Assembly);
        text = resources.LoadText("ospd");
        dictionary = new WordGameDict(resources, "ospd");
    }

    [Benchmark(Description = "first build: read the resource and index it")]
    public int FirstBuild() => new WordSet(new ResourceStore(typeof(WordGameDict).Assembly).LoadText("ospd")).Count;

    [Benchmark(Description = "index the text alone")]
    public int IndexText() => new WordSet(text).Count;

    [Benchmark(Description = "later level's dictionary")]
    public WordGameDict LaterLevel() => new(resources, "ospd");

    [Benchmark(Description = "one lookup")]
    public bool Lookup() => dictionary.CheckWord("planet", 2);
}
