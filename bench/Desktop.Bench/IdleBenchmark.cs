namespace PutAway.Bench.Desktop;

/// <summary>
/// CPU while nothing moves: the published game resting on level 1 (sprite cache filled) against an empty MonoGame
/// window running at the same frame rate, each over the same span, alternating runs; also their resident memory.
/// </summary>
internal static class IdleBenchmark
{
    public static int Run(string[] args)
    {
        var app = StartupBenchmark.Option(args, "--app") ?? Path.Combine("publish", "linux-x64", "PutAway");
        var runs = int.Parse(StartupBenchmark.Option(args, "--runs") ?? "3");
        var seconds = double.Parse(StartupBenchmark.Option(args, "--seconds") ?? "10", System.Globalization.CultureInfo.InvariantCulture);
        var size = StartupBenchmark.Option(args, "--size");
        // An older build that does not say when a level is on screen can be measured from another line of its log.
        var line = StartupBenchmark.Option(args, "--line") ?? StartupBenchmark.FirstLevel;
        var data = Directory.CreateTempSubdirectory("putaway-idle-bench-").FullName;
        try
        {
            string[] gameArgs = size == null ? ["--data-dir", data] : ["--data-dir", data, "--size", size];
            using (var fill = new ChildProcess(app, gameArgs)) fill.WaitForLine(line); // fills the sprite cache
            List<double> emptyCpu = [], gameCpu = [], emptyRss = [], gameRss = [];
            for (var i = 0; i < runs; i++)
            {
                // The yardstick clears a window of the same size, so both fill the same number of pixels a frame.
                string[] emptyArgs = size == null ? [EmptyWindow.Flag, EmptyWindow.Stay] : [EmptyWindow.Flag, EmptyWindow.Stay, EmptyWindow.Size, size];
                var (c, r) = Measure(ChildProcess.Self, emptyArgs, "First frame presented", seconds);
                emptyCpu.Add(c);
                emptyRss.Add(r);
                (c, r) = Measure(app, gameArgs, line, seconds);
                gameCpu.Add(c);
                gameRss.Add(r);
            }
            var e = StartupBenchmark.Median(emptyCpu);
            var g = StartupBenchmark.Median(gameCpu);
            Console.WriteLine($"idle CPU over {seconds:0} s{(size == null ? "" : $" at {size}")}: empty window {e:0.000} cores, PutAway on level 1 {g:0.000} cores, ratio {g / e:0.00}x (aim: below 1x)");
            Console.WriteLine($"resident memory: empty window {StartupBenchmark.Median(emptyRss):0} MB, PutAway on level 1 {StartupBenchmark.Median(gameRss):0} MB");
            return 0;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    // Cores used (CPU seconds per second) once the program has settled for three seconds after the line.
    private static (double Cores, double ResidentMb) Measure(string program, string[] args, string line, double seconds)
    {
        using var child = new ChildProcess(program, args);
        child.WaitForLine(line);
        Thread.Sleep(3000);
        var before = child.CpuSeconds();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return ((child.CpuSeconds() - before) / seconds, child.ResidentMb());
    }
}
