/*
 * Lets the command-line arguments choose which benchmarks of this assembly run.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Topple.Bench.FrameLoopBenchmark).Assembly).Run(args);
