/*
 * Picks one measurement by the first argument alone and returns its result as the exit code. The
 * benchmarks also start the empty-window and play-child modes themselves, as child processes, so
 * those two flags must stay in step with the constants their classes declare.
 */
using PutAway.Bench.Desktop;

// Desktop measurements that BenchmarkDotNet cannot make (whole processes, real windows, GPU frames); see README.
return args.FirstOrDefault() switch
{
    EmptyWindow.Flag => EmptyWindow.RunOnce(args),
    "--startup" => StartupBenchmark.Run(args),
    "--idle" => IdleBenchmark.Run(args),
    "--play" => PlayBenchmark.Run(args),
    PlayBenchmark.ChildFlag when args.Length > 1 => PlayBenchmark.RunChild(args[1]),
    "--draw" => DrawBenchmark.Run(args),
    "--draw-cubes" => CubeLevelDrawBenchmark.Run(args),
    _ => Usage(),
};

static int Usage()
{
    // Play-child without its data folder also ends up here, through the length guard on its case.
    Console.Error.WriteLine("Usage: PutAway.Desktop.Bench --startup [--app PATH] [--runs N] | --idle [--app PATH] [--runs N] [--seconds S] [--size WxH]");
    Console.Error.WriteLine("                              | --play | --draw [--sprites N] [--frames N] [--whole-read-back]");
    Console.Error.WriteLine("                              | --draw-cubes [--frames N] [--whole-read-back]");
    return 2;
}
