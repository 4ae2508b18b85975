using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Wordspan.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
