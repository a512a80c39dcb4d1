namespace PutAway.Game;

/// <summary>
/// The crash-reporting service as the game uses it. Only <see cref="CrashReportManager"/> calls it. Calls
/// come from the main thread; the dependency check may complete elsewhere.
/// </summary>
public interface ICrashReportingService
{
    /// <summary>Checks (and where it can, fixes) what the service needs in order to run.</summary>
    Task<CrashReportingStatus> CheckAndFixDependenciesAsync();

    /// <summary>Takes the service's default app instance; called once the dependencies are available.</summary>
    void UseDefaultApp();

    /// <summary>When on, exceptions nobody handled are reported as fatal crashes.</summary>
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Sets a custom key that goes with every later report. May throw on a service error.</summary>
    void SetCustomKey(string key, string value);
}
