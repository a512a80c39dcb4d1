using System.Diagnostics;

namespace PutAway.Bench.Desktop;

/// <summary>
/// Cold start to the first presented frame: the game's first scene (published build, warm sprite cache) against an empty
/// MonoGame window, alternating runs, timed from process launch to the "First frame presented" line.
/// </summary>
internal static class StartupBenchmark
{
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
        var self = Environment.ProcessPath!;
        string[] game = ["--frames", "1", "--data-dir", data];
        Measure(app, game); // fills the sprite cache
        Measure(self, [EmptyWindow.Flag]);

        var gameTimes = new List<double>();
        var emptyTimes = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            emptyTimes.Add(Measure(self, [EmptyWindow.Flag]));
            gameTimes.Add(Measure(app, game));
        }
        Directory.Delete(data, true);
        var g = Median(gameTimes);
        var e = Median(emptyTimes);
        Console.WriteLine($"empty MonoGame window: median {e:0} ms (min {emptyTimes.Min():0}, max {emptyTimes.Max():0})");
        Console.WriteLine($"PutAway first scene:   median {g:0} ms (min {gameTimes.Min():0}, max {gameTimes.Max():0})");
        Console.WriteLine($"ratio: {g / e:0.00}x (aim: at most 1.30x)");
        return 0;
    }

    /// <summary>Milliseconds from launching the program to its "First frame presented" line.</summary>
    private static double Measure(string program, string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? seen = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (seen == null && line.Contains("First frame presented", StringComparison.Ordinal)) seen = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return seen ?? throw new InvalidOperationException($"{program} never presented a frame (exit {process.ExitCode}).");
    }

    private static double Median(List<double> xs)
    {
        var s = xs.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    internal static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
