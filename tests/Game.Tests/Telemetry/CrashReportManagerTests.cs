/*
 * Checks how CrashReportManager switches crash reporting on after an asynchronous dependency
 * check, and that service failures end up in the log. The fake service holds the check open until
 * a test sets its result or exception, and the next host step lets the manager react. The service
 * is a static property, so it is set before the manager is created and replaced in Dispose.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public sealed class CrashReportManagerTests : IDisposable
{
    private readonly FakeCrashReportingService _service = new();
    private readonly TestHost _host = new();
    private readonly CrashReportManager _manager;

    public CrashReportManagerTests()
    {
        CrashReportManager.Service = _service;
        _host.LoadScene("Start", scene => scene.CreateObject("Crash").AddComponent<CrashReportManager>());
        _manager = _host.ActiveScene.Find("Crash")!.GetComponent<CrashReportManager>()!;
    }

    public void Dispose()
    {
        // The property outlives the test, so a silent service takes the place of the fake for
        // whatever runs next.
        CrashReportManager.Service = new SilentCrashReportingService();
        _host.Dispose();
    }

    [Fact]
    public void Init_returns_at_once_and_switches_reporting_on_when_the_service_is_available()
    {
        _manager.Init();
        // The check has no result yet, so getting here shows that Init did not wait for it.
        Assert.False(_service.ReportUncaughtExceptionsAsFatal);

        _service.Dependencies.SetResult(CrashReportingStatus.Available);
        // The manager picks the result up during a frame; without this step the checks below would
        // come too early.
        _host.Step();

        Assert.True(_service.UsedDefaultApp);
        Assert.True(_service.ReportUncaughtExceptionsAsFatal);
        Assert.Empty(_host.Log.Errors);
    }

    [Fact]
    public void Unavailable_service_is_logged_with_its_reason_and_stays_off()
    {
        _manager.Init();
        _service.Dependencies.SetResult(CrashReportingStatus.Unavailable("UnavailableMissing"));
        _host.Step();

        Assert.False(_service.UsedDefaultApp);
        Assert.False(_service.ReportUncaughtExceptionsAsFatal);
        // Both words must be in the same error line, so the reason is logged together with what
        // failed.
        Assert.Contains(_host.Log.Errors, l => l.Message.Contains("dependencies") && l.Message.Contains("UnavailableMissing"));
    }

    [Fact]
    public void Failing_dependency_check_is_logged()
    {
        _manager.Init();
        // Nobody awaits Init here, so the log is the only place where this failure can be seen.
        _service.Dependencies.SetException(new InvalidOperationException("no network"));
        _host.Step();

        Assert.Contains(_host.Log.Errors, l => l.Message.Contains("no network"));
    }

    [Fact]
    public void Scene_value_goes_to_the_scene_key_and_service_errors_are_only_logged()
    {
        CrashReportManager.SetSceneValue("Kitchen");
        Assert.Equal("Kitchen", _service.Keys["Scene"]);

        _service.FailSetKeyWith = new InvalidOperationException("service down");
        CrashReportManager.SetSceneValue("Menu");

        // The failed call neither throws to its caller nor changes the key, which keeps the
        // earlier scene.
        Assert.Equal("Kitchen", _service.Keys["Scene"]);
        Assert.Contains(_host.Log.Errors, l => l.Message == "service down");
    }
}
