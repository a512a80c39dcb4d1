using System.Diagnostics;

namespace PutAway.Bench.Desktop;

/// <summary>
/// Rides along in the game (survives scene loads) and measures from its update, which runs once per frame: rest on
/// level 1, a mouse drag, then a switch to every further story level. Prints "  "-indented result lines and closes
/// the window. Keeps its per-frame work free of allocation so as not to count itself. Beside the interval between
/// updates (which includes the window's pacing wait) it reads each frame's own work, without that wait, and counts a
/// frame as dropped when its interval is over one and a half periods.
/// </summary>
internal sealed class PlayProbe : Component, IUpdatable
{
    private const int Sample = 120;
    private const int Settle = 120;
    private const int BetweenSwitches = 90;
    private const int LastLevel = 17;
    private const double Period = 1000.0 / 60;
    private const double Dropped = Period * 1.5;
    // Frames 2 to 9 after the request read the work of frames 1 to 8: the load runs at the end of frame 1's update.
    private const int Spanning = 9;
    // Frames after this, up to the next switch, are the ordinary frames the switches are compared with.
    private const int Ordinary = 20;

    private readonly long[] _bytes = new long[Sample];
    private readonly double[] _ms = new double[Sample];
    private readonly double[] _work = new double[Sample];
    private readonly double[] _ordinaryWork = new double[(LastLevel - 1) * (BetweenSwitches - Ordinary)];
    private readonly double[] _ordinaryMs = new double[(LastLevel - 1) * (BetweenSwitches - Ordinary)];
    private int _ordinary;
    private readonly List<double> _switchWork = new();
    private readonly List<int> _switchDropped = new();
    private double _longestWork;
    private int _dropped;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<double> _switches = new();
    private readonly List<double> _resident = new();
    private long _lastBytes;
    private double _lastMs;
    private int _phase;
    private int _frame;
    private int _level = 2;
    private double _longest;
    private Task? _drag;

    public Microsoft.Xna.Framework.Game? Window { get; set; }

    private double LastWork => (Window as PutAway.Engine.Desktop.DesktopGame)?.LastFrameWork.TotalMilliseconds ?? 0;

    private long Textures => (Window as PutAway.Engine.Desktop.DesktopGame)?.Textures?.TextureBytes ?? 0;
    private int Pages => (Window as PutAway.Engine.Desktop.DesktopGame)?.Textures?.PageCount ?? 0;

    public void Update()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var ms = _clock.Elapsed.TotalMilliseconds;
        var frameBytes = bytes - _lastBytes;
        var frameMs = ms - _lastMs;
        var work = LastWork;
        _lastBytes = bytes;
        _lastMs = ms;
        _frame++;
        switch (_phase)
        {
            case 0: // level 1 on screen and settled
                if (Runtime.Scenes.ActiveScene.BuildIndex != 1) _frame = 0;
                else if (_frame >= Settle) Next();
                break;
            case 1: // at rest
                if (Record(frameBytes, frameMs, work))
                {
                    Report("at rest on level 1", Sample);
                    Console.WriteLine($"  resident after level 1: {Environment.WorkingSet / 1048576.0:0} MB, of it textures {Textures / 1048576.0:0} MB in {Pages} atlas pages and pictures of their own");
                    _drag = Task.Run(Drag);
                    Next();
                }
                break;
            case 2: // dragging, once the drag has begun
                if (_frame > 20 && Record(frameBytes, frameMs, work))
                {
                    Report("while dragging", Sample);
                    Next();
                }
                break;
            case 3: // a switch to each level, the longest frame of the few that follow
                // The drag's last xdotool calls may still run: wait for them without holding up the frame.
                if (_drag is { IsCompleted: false }) _frame = 0;
                else if (_frame == 1)
                {
                    Runtime.Scenes.LoadScene(_level);
                    _longest = 0;
                    _longestWork = 0;
                    _dropped = 0;
                }
                else if (_frame <= Spanning)
                {
                    if (_frame <= 8) _longest = Math.Max(_longest, frameMs);
                    _longestWork = Math.Max(_longestWork, work);
                    if (frameMs > Dropped) _dropped++;
                }
                else if (_frame > Ordinary && _frame < BetweenSwitches && _ordinary < _ordinaryWork.Length)
                {
                    _ordinaryWork[_ordinary] = work;
                    _ordinaryMs[_ordinary++] = frameMs;
                }
                else if (_frame >= BetweenSwitches)
                {
                    _switches.Add(_longest);
                    _switchWork.Add(_longestWork);
                    _switchDropped.Add(_dropped);
                    _resident.Add(Environment.WorkingSet / 1048576.0);
                    if (++_level <= LastLevel) _frame = 0;
                    else Finish();
                }
                break;
        }
    }

    private void Next()
    {
        _phase++;
        _frame = 0;
    }

    private bool Record(long bytes, double ms, double work)
    {
        var i = _frame - 1 - (_phase == 2 ? 20 : 0);
        if (i < 0 || i >= Sample) return i >= Sample;
        _bytes[i] = bytes;
        _ms[i] = ms;
        _work[i] = work;
        return i == Sample - 1;
    }

    private void Report(string what, int count)
    {
        var bytes = _bytes.Take(count).Order().ToArray();
        var ms = _ms.Take(count).Order().ToArray();
        Console.WriteLine($"  {what}: managed allocation per frame median {bytes[count / 2]} B, max {bytes[^1]} B; frame median {ms[count / 2]:0.0} ms, max {ms[^1]:0.0} ms; "
            + $"work {Spread(_work.Take(count))}; dropped {ms.Count(x => x > Dropped)} of {count}");
    }

    private static string Spread(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length == 0 ? "none" : $"median {v[v.Length / 2]:0.0} ms, 99th {v[Math.Min(v.Length - 1, v.Length * 99 / 100)]:0.0} ms, max {v[^1]:0.0} ms";
    }

    private void Finish()
    {
        Console.WriteLine("  each switch, levels 2-17: " + string.Join(" ", _switches.Select(x => x.ToString("0"))) + " ms");
        Console.WriteLine("  resident on each, levels 2-17: " + string.Join(" ", _resident.Select(x => x.ToString("0"))) + " MB");
        // A paced frame measures 16.7 ms plus this machine's jitter; one that ran over its period measures more.
        var s = _switches.Order().ToArray();
        Console.WriteLine($"  level switches 2-{LastLevel}: longest frame median {s[s.Length / 2]:0.0} ms, max {s[^1]:0.0} ms, over 20 ms: {s.Count(x => x > 20)} of {s.Length} (aim: none)");
        Console.WriteLine("  switch work, levels 2-17 (longest of the frames spanning it, without the pacing wait): " + string.Join(" ", _switchWork.Select(x => x.ToString("0.0"))) + " ms");
        var w = _switchWork.Order().ToArray();
        Console.WriteLine($"  level switches 2-{LastLevel}: work median {w[w.Length / 2]:0.0} ms, max {w[^1]:0.0} ms, over 16.7 ms: {w.Count(x => x > Period)} of {w.Length}; "
            + $"dropped frames {_switchDropped.Sum()} on {_switchDropped.Count(x => x > 0)} of {w.Length} switches (aim: none)");
        Console.WriteLine($"  ordinary frames between switches: work {Spread(_ordinaryWork.Take(_ordinary))}; dropped {_ordinaryMs.Take(_ordinary).Count(x => x > Dropped)} of {_ordinary}");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Console.WriteLine($"  resident after levels 1-{LastLevel}: {Environment.WorkingSet / 1048576.0:0} MB (aim: at most 200 MB), managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MB, textures {Textures / 1048576.0:0} MB in {Pages} pages");
        Console.WriteLine("  made of: " + ResidentBreakdown.Describe());
        Console.Out.Flush();
        Window?.Exit();
    }

    // A slow circle with the left button held, through the X server, as a player's mouse would do it.
    private static void Drag()
    {
        static void Xdo(params string[] args)
        {
            using var p = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardError = true });
            p?.WaitForExit();
        }
        var window = "";
        using (var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--name", "PutAway"]) { RedirectStandardOutput = true, UseShellExecute = false }))
        {
            window = search?.StandardOutput.ReadLine() ?? "";
            search?.WaitForExit();
        }
        if (window.Length == 0) return;
        Xdo("mousemove", "--window", window, "270", "600");
        Xdo("mousedown", "1");
        for (var i = 0; i < 200; i++)
        {
            var a = i * 0.1;
            Xdo("mousemove", "--window", window, ((int)(270 + 120 * Math.Cos(a))).ToString(), ((int)(600 + 120 * Math.Sin(a))).ToString());
            Thread.Sleep(16);
        }
        Xdo("mouseup", "1");
    }
}
