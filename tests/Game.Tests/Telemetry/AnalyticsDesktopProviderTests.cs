/*
 * Checks the desktop analytics service, which appends JSON lines to a file per day and only warns
 * when it cannot write, and the desktop social SDK, whose start ends on a later frame. Each test
 * gets its own path in the temp folder and a TestHost with a fixed clock. Dispose resets the
 * static GameServices and removes whatever was left at the path.
 */
using System.Text.Json;
using PutAway.Engine.Testing;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Telemetry;

public sealed class AnalyticsDesktopProviderTests : IDisposable
{
    /// <summary>
    /// The path is only made up here, not created, so a test may put either a folder or a file
    /// there. The GUID keeps runs apart.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "putaway-analytics-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The fixed time decides the file name, events-2026-05-04.jsonl, and the start of each time
    /// value.
    /// </summary>
    private readonly TestHost _host = new(now: new DateTime(2026, 5, 4, 10, 30, 15, DateTimeKind.Local));

    public void Dispose()
    {
        GameServices.Reset();
        _host.Dispose();
        // One test leaves a folder at this path, one a file and one nothing, so both kinds are
        // checked.
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
        if (File.Exists(_dataFolder)) File.Delete(_dataFolder);
    }

    [Fact]
    public void Each_event_is_one_json_line_in_the_file_of_its_day()
    {
        var service = new DesktopAnalyticsService(_dataFolder);

        service.LogEvent("Kitchen_finish", new AnalyticsParameter("time_", "1_min"));
        service.LogEvent("purchase", new AnalyticsParameter("product_name", "hints_5"), new AnalyticsParameter("value", 0.99));

        var lines = File.ReadAllLines(Path.Combine(_dataFolder, "analytics", "events-2026-05-04.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        // Only the start is compared, which leaves the fraction of a second and any offset free.
        Assert.StartsWith("2026-05-04T10:30:15", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("Kitchen_finish", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("1_min", first.RootElement.GetProperty("params").GetProperty("time_").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(0.99, second.RootElement.GetProperty("params").GetProperty("value").GetDouble());
        Assert.True(_host.Log.Contains("Analytics: " + lines[0]));
    }

    [Fact]
    public void Event_that_cannot_be_written_is_logged_and_dropped_without_throwing()
    {
        // A file where the data folder should be: no folder can be made there, whoever runs the test.
        File.WriteAllText(_dataFolder, "in the way");
        GameServices.Analytics = new DesktopAnalyticsService(_dataFolder);

        Analytics.SendEvent("share");

        Assert.Contains(_host.Log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("Analytics event 'share' dropped"));
        Assert.Empty(_host.Log.Errors);

        // Every later event fails the same way; the console hears of it once.
        for (var i = 0; i < 5; i++) Analytics.SendEvent("share");
        Assert.Single(_host.Log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("dropped"));
    }

    private sealed class StartsSocialSdk : Component, IUpdatable
    {
        public Task? Start;
        public Analytics.SocialSdk Sdk { get; } = new();

        /// <summary>
        /// The first task is kept, so Initialize is called in the first update only, however many
        /// frames run.
        /// </summary>
        public void Update() => Start ??= Sdk.Initialize();
    }

    [Fact]
    public void Desktop_social_sdk_start_completes_on_a_later_frame()
    {
        var sdk = new DesktopSocialNetworkSdk();
        GameServices.SocialNetwork = sdk;
        StartsSocialSdk starter = null!;
        _host.LoadScene("Start", scene => starter = scene.CreateObject("Boot").AddComponent<StartsSocialSdk>());

        // The first frame calls Initialize and must leave it unfinished; the completion arrives in
        // the second.
        _host.Step();
        Assert.False(starter.Sdk.isInitComplete);
        _host.Step();

        Assert.True(starter.Sdk.isInitComplete);
        Assert.True(sdk.IsInitialized);
        Assert.True(starter.Start!.IsCompletedSuccessfully);
    }
}
