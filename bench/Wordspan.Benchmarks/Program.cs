using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Wordspan.Benchmarks -- --filter '*'
// CI runs them all once with --job dry, so that a benchmark that no longer builds or runs fails the run.
var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success)) ? 1 : 0;
