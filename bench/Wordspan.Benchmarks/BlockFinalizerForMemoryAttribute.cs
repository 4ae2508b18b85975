using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;

namespace Wordspan.Benchmarks;

/// <summary>
/// Holds the finalizer thread still while the memory diagnoser measures. The diagnoser counts every thread,
/// and after each full collection (BenchmarkDotNet forces one just before measuring) the runtime trims its
/// shared array pools on the finalizer thread, allocating about 1.7 KB: over an iteration of a few dozen
/// slow operations that reads as bytes per operation the benchmark never allocated. The switch is the one
/// BenchmarkDotNet's own tests use for this, read by its engine; a version without it ignores it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BlockFinalizerForMemoryAttribute()
    : JobMutatorConfigBaseAttribute(new Job().WithEnvironmentVariable(Switch, Switch + "_ACTIVE"))
{
    const string Switch = "BENCHMARKDOTNET_UNITTEST_BLOCK_FINALIZER_FOR_MEMORYDIAGNOSER";
}
