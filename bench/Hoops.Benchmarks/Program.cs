using BenchmarkDotNet.Running;

// With no arguments, the engine's frame benchmark; `-- --filter '*'` runs them all, and
// `-- --list flat` names them.
string[] run = args.Length > 0 ? args : ["--filter", "*RuntimeTickBenchmark*"];
BenchmarkSwitcher.FromAssembly(typeof(Hoops.Benchmarks.RuntimeTickBenchmark).Assembly).Run(run);
