/*
 * Runs the desktop crash-reporting service against a test host and judges it by the text files it
 * leaves in its crash folder. The constructor attaches the service to the host's runtime, so
 * exceptions thrown during a scene, or written to the runtime log, reach it through the engine.
 * Process crashes are passed straight to OnUnhandledException instead. xUnit builds a new instance
 * of the class for each test, so the folder, the host and the service's report count start afresh.
 */
using PutAway.Engine.Testing;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Telemetry;

public sealed class DesktopCrashReportingServiceTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder; the GUID keeps tests running side by side out of
    /// one another's reports.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "putaway-crash-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The fixed clock is what makes the exact "Time: 2026-05-04 10:30:00" line testable.
    /// </summary>
    private readonly TestHost _host = new(now: new DateTime(2026, 5, 4, 10, 30, 0, DateTimeKind.Local));
    private readonly DesktopCrashReportingService _service;

    public DesktopCrashReportingServiceTests()
    {
        _service = new DesktopCrashReportingService(_dataFolder);
        _service.Attach(_host.Runtime);
    }

    public void Dispose()
    {
        _service.Dispose();
        _host.Dispose();
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// A missing folder counts as no reports, because Directory.GetFiles would throw on it.
    /// </summary>
    private string[] Reports() =>
        Directory.Exists(_service.CrashFolder) ? Directory.GetFiles(_service.CrashFolder, "*.txt") : Array.Empty<string>();

    private sealed class Thrower : Component
    {
        protected override void OnStart() => throw new InvalidOperationException("shelf fell");
    }

    private void ThrowInsideTheEngine()
    {
        // The engine has to contain the exception from OnStart; if it escaped, the calling test
        // would fail here rather than at its assertions.
        _host.LoadScene("Kitchen", scene => scene.CreateObject("Bad").AddComponent<Thrower>());
        _host.Step();
    }

    [Fact]
    public async Task Dependencies_are_always_available()
    {
        var status = await _service.CheckAndFixDependenciesAsync();
        Assert.True(status.IsAvailable);
    }

    [Fact]
    public void Exception_contained_by_the_engine_writes_a_full_report_once_reporting_is_on()
    {
        _service.ReportUncaughtExceptionsAsFatal = true;
        CrashReportManager.Service = _service;
        // The static manager is shared by the process, so it points at this service for one call
        // only and gets a silent one back even if that call throws.
        try { CrashReportManager.SetSceneValue("Kitchen"); }
        finally { CrashReportManager.Service = new SilentCrashReportingService(); }
        Log.Info("picked up cup");

        ThrowInsideTheEngine();

        var text = File.ReadAllText(Assert.Single(Reports()));
        Assert.Contains("Time: 2026-05-04 10:30:00", text);
        Assert.Contains("Version: 0.1.0", text);
        Assert.Contains("Scene = Kitchen", text);
        Assert.Contains("InvalidOperationException: shelf fell", text);
        Assert.Contains("Thrower.OnStart", text);
        Assert.Contains("[Log] picked up cup", text);
    }

    [Fact]
    public void Engine_exceptions_are_not_reported_before_reporting_is_switched_on()
    {
        ThrowInsideTheEngine();
        Assert.Empty(Reports());
    }

    [Fact]
    public void The_same_exception_is_reported_once_and_reports_per_run_are_capped()
    {
        _service.ReportUncaughtExceptionsAsFatal = true;
        // Three equal entries make one file, which also uses up one place under the cap.
        for (var i = 0; i < 3; i++) _host.Runtime.Log.Write("same", "at Same()", LogKind.Exception, null);
        Assert.Single(Reports());

        // With the report from above, the distinct entries exceed the cap by six, yet the file
        // count must stop exactly at it.
        for (var i = 0; i < DesktopCrashReportingService.MaxReportsPerRun + 5; i++)
            _host.Runtime.Log.Write("error " + i, "at Other()", LogKind.Exception, null);
        Assert.Equal(DesktopCrashReportingService.MaxReportsPerRun, Reports().Length);
    }

    [Fact]
    public void Process_crash_is_reported_even_before_reporting_is_switched_on()
    {
        _service.SetCustomKey("Scene", "Menu");
        // The reporting switch is left untouched, so this report cannot depend on it.
        _service.OnUnhandledException(this, new UnhandledExceptionEventArgs(new OutOfMemoryException("gone"), true));

        var text = File.ReadAllText(Assert.Single(Reports()));
        Assert.Contains("process terminating", text);
        Assert.Contains("OutOfMemoryException: gone", text);
        Assert.Contains("Scene = Menu", text);
    }

    [Fact]
    public void Report_that_cannot_be_written_is_logged_not_thrown()
    {
        Directory.CreateDirectory(_dataFolder);
        // A file already holding the folder's name makes it impossible to create the folder, which
        // forces the write to fail.
        File.WriteAllText(Path.Combine(_dataFolder, "crashes"), "a file where the folder should be");
        _service.ReportUncaughtExceptionsAsFatal = true;

        ThrowInsideTheEngine();
        _service.OnUnhandledException(this, new UnhandledExceptionEventArgs(new InvalidOperationException("later"), true));

        // One failure comes from the engine exception and one from the process crash; the prefix
        // keeps other logged errors out of the count.
        Assert.Equal(2, _host.Log.Errors.Count(l => l.Message.StartsWith("Could not write the crash report", StringComparison.Ordinal)));
    }
}
