using PutAway.Bench.Desktop;

// Desktop measurements that BenchmarkDotNet cannot make (whole-process start-up, GPU frames). Run under a display:
//   xvfb-run -a -s "-screen 0 1280x1024x24" publish/desktop-bench/PutAway.Desktop.Bench --startup --app publish/linux-x64/PutAway
//   xvfb-run -a -s "-screen 0 1280x1024x24" publish/desktop-bench/PutAway.Desktop.Bench --draw
return args.FirstOrDefault() switch
{
    EmptyWindow.Flag => EmptyWindow.RunOnce(),
    "--startup" => StartupBenchmark.Run(args),
    "--draw" => DrawBenchmark.Run(args),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: PutAway.Desktop.Bench --startup [--app PATH] [--runs N] | --draw [--sprites N] [--frames N]");
    return 2;
}
