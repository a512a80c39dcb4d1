using System.Globalization;
using System.Text;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Crash reporting on the desktop: always available, keeps the custom keys, and writes a text report into
/// "crashes" under the data folder for every exception nobody handled (the process's own, always; those
/// the engine contained and logged, once reporting is switched on). Each report holds the time, the version,
/// the custom keys, the exception with its stack trace and the last log lines. Writing a report never
/// throws; a failure is logged.
/// </summary>
public sealed class DesktopCrashReportingService : ICrashReportingService, IDisposable
{
    /// <summary>Log lines kept for the next report.</summary>
    public const int LogLinesKept = 50;

    /// <summary>Reports written per run at most, so that an exception thrown every frame cannot fill the disk.</summary>
    public const int MaxReportsPerRun = 20;

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    private readonly Queue<string> _lines = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private GameRuntime? _runtime;
    private int _written;

    public DesktopCrashReportingService(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        CrashFolder = Path.Combine(dataFolder, "crashes");
    }

    public string CrashFolder { get; }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public Task<CrashReportingStatus> CheckAndFixDependenciesAsync() => Task.FromResult(CrashReportingStatus.Available);

    public void UseDefaultApp()
    {
    }

    public void SetCustomKey(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _keys[key] = value ?? "";
    }

    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get
        {
            lock (_gate) return new Dictionary<string, string>(_keys, StringComparer.Ordinal);
        }
    }

    /// <summary>Listens to the runtime's log and to the process's unhandled exceptions. Call once, after the runtime exists.</summary>
    public void Attach(GameRuntime runtime)
    {
        if (_runtime != null) throw new InvalidOperationException("The crash reporter is already attached.");
        _runtime = runtime;
        runtime.Log.Logged.AddListener(OnLogged);
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public void Dispose()
    {
        if (_runtime == null) return;
        _runtime.Log.Logged.RemoveListener(OnLogged);
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        _runtime = null;
    }

    private void OnLogged(LogMessage message)
    {
        lock (_gate)
        {
            _lines.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{message.Time:HH:mm:ss.fff} [{message.Kind}] {message.Message}"));
            while (_lines.Count > LogLinesKept) _lines.Dequeue();
        }
        if (message.Kind == LogKind.Exception && ReportUncaughtExceptionsAsFatal)
            WriteReport("exception contained by the engine", message.Message + "\n" + message.StackTrace.TrimEnd());
    }

    internal void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        WriteReport(e.IsTerminating ? "uncaught exception, process terminating" : "uncaught exception", e.ExceptionObject.ToString() ?? "unknown exception");

    /// <summary>Writes one report; returns its path, or null when it was a repeat, over the cap, or could not be written.</summary>
    internal string? WriteReport(string kind, string exception)
    {
        string text, path;
        lock (_gate)
        {
            if (_written >= MaxReportsPerRun || !_reported.Add(exception)) return null;
            _written++;
            var now = _runtime?.Clock.LocalNow ?? DateTime.Now;
            text = Compose(now, kind, exception);
            path = Path.Combine(CrashFolder, string.Create(CultureInfo.InvariantCulture, $"crash-{now:yyyyMMdd-HHmmss-fff}-{_written}.txt"));
        }
        try
        {
            Directory.CreateDirectory(CrashFolder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, text, Encoding.UTF8);
            File.Move(temp, path, overwrite: true);
            return path;
        }
        catch (Exception ex)
        {
            var note = $"Could not write the crash report {path}: {ex.Message}";
            if (_runtime != null) _runtime.Log.Error(note);
            else Console.Error.WriteLine(note);
            return null;
        }
    }

    private string Compose(DateTime now, string kind, string exception)
    {
        var sb = new StringBuilder();
        sb.AppendLine("PutAway crash report");
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Time: {now:yyyy-MM-dd HH:mm:ss.fff} (local)"));
        sb.AppendLine("Version: " + (_runtime?.App.Version ?? "unknown"));
        sb.AppendLine("Kind: " + kind);
        sb.AppendLine("Custom keys:");
        if (!_keys.ContainsKey(CrashReportManager.SCENE_KEY)) sb.AppendLine("  " + CrashReportManager.SCENE_KEY + " = (not set)");
        foreach (var (key, value) in _keys) sb.AppendLine("  " + key + " = " + value);
        sb.AppendLine("Exception:");
        foreach (var line in exception.Split('\n')) sb.AppendLine("  " + line.TrimEnd('\r'));
        sb.AppendLine("Last log lines:");
        foreach (var line in _lines) sb.AppendLine("  " + line);
        return sb.ToString();
    }
}
