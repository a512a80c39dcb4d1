using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Bench -- --filter '*' [--job short]
// In process: the generated out-of-process project looks for a project file named after the assembly
// (PutAway.Bench), which this one is not.
var options = args.Contains("--inProcess") ? args : args.Append("--inProcess").ToArray();
BenchmarkSwitcher.FromAssembly(typeof(PutAway.Bench.FrameStepBenchmark).Assembly).Run(options);
