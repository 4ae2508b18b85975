using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Records;

namespace Wordspan.Benchmarks;

/// <summary>
/// records.json at its largest: a word history as long as it is ever kept (10,000 words and 5,000 levels, some
/// 1.7 MB). Opening it is part of the start; keeping a word is part of the frame the word is submitted in.
/// </summary>
[MemoryDiagnoser]
public class RecordsBenchmarks
{
    string folder = "", file = "";
    RecordsStore records = null!;
    WordHistory history = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("records-bench-").FullName;
        file = Path.Combine(folder, RecordsStore.FileName);
        history = new WordHistory();
        var day = new DateOnly(2026, 6, 1);
        for (var i = 0; i < WordHistory.MaxWords; i++) history.Add(new WordRecord($"word{i % 997}", i % 120, 3 + i % 40, day.AddDays(i / 30)));
        for (var i = 0; i < WordHistory.MaxLevels; i++) history.Add(new LevelResult(i % 120, 50 + i % 200, i % 5 != 0, day.AddDays(i / 15)));
        records = new RecordsStore(file, new Log());
        history.Save(records);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "open records.json (the start)")]
    public string? Open() => new RecordsStore(file, new Log()).SaveProblem;

    [Benchmark(Description = "read the whole history (on a worker, once a level)")]
    public int Read() => WordHistory.Read(records).Words.Count;

    [Benchmark(Description = "keep a word: the history written to the disk")]
    public void Keep() => history.Save(records);
}
