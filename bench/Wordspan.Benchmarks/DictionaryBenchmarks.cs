using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Words;

namespace Wordspan.Benchmarks;

/// <summary>
/// The main word list: the first dictionary of a run (the lists read, the main list's shipped index read), its
/// index built from the text or read from its bytes, a later level's dictionary, and one lookup.
/// </summary>
[MemoryDiagnoser]
public class DictionaryBenchmarks
{
    ResourceStore resources = null!;
    WordGameDict dictionary = null!;
    string text = "";
    byte[] index = [];

    [GlobalSetup]
    public void Setup()
    {
        resources = new ResourceStore(typeof(WordGameDict).Assembly);
        text = resources.LoadText(WordGameDict.MainListName);
        index = resources.TryLoadBytes(WordGameDict.IndexName(WordGameDict.MainListName))!;
        dictionary = new WordGameDict(resources, WordGameDict.MainListName);
    }

    [Benchmark(Description = "first dictionary of a run: read both lists and the index")]
    public WordGameDict FirstDictionary() => new(new ResourceStore(typeof(WordGameDict).Assembly), WordGameDict.MainListName);

    [Benchmark(Description = "build the index from the text")]
    public int BuildIndex() => new WordSet(text).Count;

    [Benchmark(Description = "read the shipped index")]
    public int ReadIndex() => WordSet.TryRead(text, index)!.Count;

    [Benchmark(Description = "later level's dictionary")]
    public WordGameDict LaterLevel() => new(resources, WordGameDict.MainListName);

    [Benchmark(Description = "one lookup")]
    public bool Lookup() => dictionary.CheckWord("planet", 2);
}
