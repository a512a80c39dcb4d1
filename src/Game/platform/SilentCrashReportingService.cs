namespace PutAway.Game;

/// <summary>Used until the application gives a real provider: always available, keeps nothing.</summary>
public sealed class SilentCrashReportingService : ICrashReportingService
{
    public Task<CrashReportingStatus> CheckAndFixDependenciesAsync() => Task.FromResult(CrashReportingStatus.Available);

    public void UseDefaultApp()
    {
    }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public void SetCustomKey(string key, string value)
    {
    }
}
