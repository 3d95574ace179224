using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. --filter '*Frame*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
