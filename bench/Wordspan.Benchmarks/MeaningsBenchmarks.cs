using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Meanings;

namespace Wordspan.Benchmarks;

/// <summary>The definitions: what the worker thread does once a run (decompress and index them), and one look-up.</summary>
[MemoryDiagnoser]
public class MeaningsBenchmarks
{
    byte[] compressed = [];
    Definitions definitions = null!;

    [GlobalSetup]
    public void Setup()
    {
        compressed = new ResourceStore(typeof(Definitions).Assembly).TryLoadBytes(Definitions.ResourceName)!;
        definitions = Definitions.Decode(compressed);
    }

    [Benchmark(Description = "load: decompress and index, on the worker")]
    public int Load() => Definitions.Decode(compressed).Count;

    [Benchmark(Description = "look up an inflected word")]
    public Meaning? Find() => definitions.Find("running");
}
