using BenchmarkDotNet.Running;

namespace Wordspan.Benchmarks;

/// <summary>Runs the benchmarks picked on the command line (or offers a menu): dotnet run -c Release --project bench/Wordspan.Benchmarks.</summary>
internal static class Program
{
    static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
