using BenchmarkDotNet.Attributes;
using Wordspan.Records;

namespace Wordspan.Benchmarks;

/// <summary>
/// A word history far past its limit, as an old or hand-made records.json may hold: 115,000 words, just under the
/// file's size limit. The first word kept folds the 105,001 oldest into the summary, in the frame of that word.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BloatedHistoryBenchmarks
{
    static readonly DateOnly Day = new(2026, 12, 1);

    WordHistory history = null!;

    [IterationSetup]
    public void Setup()
    {
        history = new WordHistory();
        history.Words.AddRange(Enumerable.Range(0, 115_000).Select(i => new WordRecord($"word{i % 997}", i % 120, 3 + i % 40, Day)));
    }

    [Benchmark(Description = "the first word of a bloated history: 105,001 words folded")]
    public int Fold()
    {
        history.Add(new WordRecord("cat", 0, 5, Day));
        return history.Words.Count;
    }
}
