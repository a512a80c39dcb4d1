/*
 * Starts whole processes and times them by lines they print. One unrecorded start of each program
 * comes first, then every round times the empty window, the game on the shared data folder and the
 * game on a new one. The medians are compared as ratios to the empty window's. The option reader,
 * the median and the level 1 line also serve the idle benchmark.
 */
namespace PutAway.Bench.Desktop;

/// <summary>
/// Cold start of the published game against an empty MonoGame window, alternating runs: launch to the first
/// presented frame, and launch to level 1 on screen with a filled sprite cache and on a first run (empty data folder).
/// </summary>
internal static class StartupBenchmark
{
    /// <summary>
    /// Has to match the text the game prints once level 1 shows; the waits look for it.
    /// </summary>
    public const string FirstLevel = "Level01 on screen";

    public static int Run(string[] args)
    {
        var app = Option(args, "--app") ?? Path.Combine("publish", "linux-x64", "PutAway");
        var runs = int.Parse(Option(args, "--runs") ?? "10");
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"No published game at {app}; publish it first (see README).");
            return 1;
        }
        var data = Directory.CreateTempSubdirectory("putaway-bench-").FullName;
        try
        {
            // Without this run the first round would count as cached while still building the
            // cache. Both warm-up times are dropped.
            ToLevel1(app, data); // fills the sprite cache
            FirstFrame(ChildProcess.Self, [EmptyWindow.Flag]);

            List<double> empty = [], first = [], level1 = [], level1FirstRun = [];
            for (var i = 0; i < runs; i++)
            {
                empty.Add(FirstFrame(ChildProcess.Self, [EmptyWindow.Flag]));
                var (f, l) = ToLevel1(app, data);
                first.Add(f);
                level1.Add(l);
                var fresh = Directory.CreateTempSubdirectory("putaway-bench-fresh-").FullName;
                // A new folder each round, since one run is enough to fill it.
                level1FirstRun.Add(ToLevel1(app, fresh).Level1);
                Directory.Delete(fresh, true);
            }
            var e = Median(empty);
            Console.WriteLine($"empty MonoGame window, first frame:  {Describe(empty)}");
            Console.WriteLine($"PutAway first frame:                 {Describe(first)}  ratio {Median(first) / e:0.00}x (aim: at most 1.30x)");
            Console.WriteLine($"PutAway level 1 on screen, cached:   {Describe(level1)}  ratio {Median(level1) / e:0.00}x (aim: at most 2x)");
            Console.WriteLine($"PutAway level 1 on screen, first run: {Describe(level1FirstRun)}  ratio {Median(level1FirstRun) / e:0.00}x");
            return 0;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static string Describe(List<double> xs) => $"median {Median(xs):0} ms (min {xs.Min():0}, max {xs.Max():0})";

    private static double FirstFrame(string program, string[] args)
    {
        using var child = new ChildProcess(program, args);
        var ms = child.WaitForLine("First frame presented");
        child.WaitForExit();
        return ms;
    }

    /// <summary>Launch to the first frame and to level 1's first frame, then the game is ended.</summary>
    internal static (double FirstFrame, double Level1) ToLevel1(string app, string data)
    {
        // Disposal ends the game here, while the empty window in FirstFrame exits by itself and is
        // waited for.
        using var child = new ChildProcess(app, ["--data-dir", data]);
        var level1 = child.WaitForLine(FirstLevel);
        return (child.WaitForLine("First frame presented"), level1);
    }

    internal static double Median(List<double> xs)
    {
        // Sorts a copy, so the caller's run order stays. Ten values average the sorted fifth and
        // sixth; three give the second. The list needs at least one value.
        var s = xs.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    internal static string? Option(string[] args, string name)
    {
        // Null when the name is absent or comes last, which lets callers supply defaults with ??.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
