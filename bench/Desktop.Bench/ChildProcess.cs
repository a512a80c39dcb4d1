using System.Diagnostics;

namespace PutAway.Bench.Desktop;

/// <summary>A measured program run in its own process: its output lines as they come, its CPU time and resident memory.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock;
    private readonly List<(double Ms, string Line)> _lines = new();

    public ChildProcess(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";
        // The timing lines ("First frame presented", "Level01 on screen") are information, which the console hides by default.
        info.Environment["PUTAWAY_LOG"] = "info";
        _clock = Stopwatch.StartNew();
        _process = Process.Start(info)!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_lines) _lines.Add((_clock.Elapsed.TotalMilliseconds, e.Data));
        };
        _process.BeginOutputReadLine();
    }

    public static string Self => Environment.ProcessPath!;

    /// <summary>Milliseconds from launch to the first line containing <paramref name="text"/>; throws after the timeout.</summary>
    public double WaitForLine(string text, double timeoutMs = 60_000)
    {
        while (_clock.Elapsed.TotalMilliseconds < timeoutMs)
        {
            lock (_lines)
                foreach (var (ms, line) in _lines)
                    if (line.Contains(text, StringComparison.Ordinal)) return ms;
            if (_process.HasExited) break;
            Thread.Sleep(5);
        }
        throw new InvalidOperationException($"{_process.StartInfo.FileName} never printed \"{text}\".");
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.Select(l => l.Line).ToList(); }
    }

    public void WaitForExit(int timeoutMs = 600_000)
    {
        if (!_process.WaitForExit(timeoutMs)) throw new TimeoutException($"{_process.StartInfo.FileName} did not exit.");
        _process.WaitForExit();
    }

    /// <summary>User plus system CPU seconds used so far (Linux /proc).</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }

    /// <summary>Resident memory in MB (Linux /proc).</summary>
    public double ResidentMb()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
