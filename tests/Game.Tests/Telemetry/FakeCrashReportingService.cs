namespace PutAway.Game.Tests.Telemetry;

/// <summary>Records what the game asks of the crash-reporting service; its answers are set by the test.</summary>
public sealed class FakeCrashReportingService : ICrashReportingService
{
    public TaskCompletionSource<CrashReportingStatus> Dependencies { get; } = new();
    public Dictionary<string, string> Keys { get; } = new();
    public bool UsedDefaultApp { get; private set; }
    public Exception? FailSetKeyWith { get; set; }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public Task<CrashReportingStatus> CheckAndFixDependenciesAsync() => Dependencies.Task;

    public void UseDefaultApp() => UsedDefaultApp = true;

    public void SetCustomKey(string key, string value)
    {
        if (FailSetKeyWith != null) throw FailSetKeyWith;
        Keys[key] = value;
    }
}
