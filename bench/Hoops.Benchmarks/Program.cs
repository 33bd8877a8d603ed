using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Hoops.Benchmarks.RuntimeTickBenchmark).Assembly).Run(args);
