/*
 * Checks what Analytics sends to the analytics, attribution and social network services, using
 * recording doubles placed in the static GameServices. Tests of level events, ad impressions and
 * failures call StartAnalytics, which loads a scene with the component and calls Init; the others
 * use only the static send methods or a SocialSdk. Level events arrive by raising the static
 * NextLevel signals, and time passes by stepping the host. Dispose takes the component down before
 * the services and the host go.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Telemetry;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RecordingAnalyticsService _analytics = new();
    private readonly RecordingAttributionService _attribution = new();
    private readonly ManualSocialNetworkSdk _sdk = new();
    /// <summary>
    /// Stays null in tests that never call StartAnalytics, hence the null check in Dispose.
    /// </summary>
    private Analytics _component = null!;

    public AnalyticsTests()
    {
        GameServices.Analytics = _analytics;
        GameServices.Attribution = _attribution;
        GameServices.SocialNetwork = _sdk;
        // Ten frames a second keeps the five-minute cases quick; the timer does not depend on frame length.
        _host.FrameTime = 0.1f;
    }

    public void Dispose()
    {
        _component?.Owner.Destroy();
        // Destroy only takes effect when pending changes are applied. Doing that at once lets the
        // component go while its services and host still exist, so it cannot answer the static
        // level signals of a later test.
        _host.Runtime.ApplyPendingNow();
        GameServices.Reset();
        _host.Dispose();
    }

    private void StartAnalytics(IAdMediationService? mediation = null)
    {
        // The mediation service has to be in place before Init, which is where the component
        // starts listening; null is a valid choice.
        GameServices.AdMediation = mediation;
        _host.LoadScene("Start", scene => _component = scene.CreateObject("Boot").AddComponent<Analytics>());
        _component.Init();
    }

    /// <summary>
    /// The upper bound of each bucket belongs to it: 30 seconds is still 30_sec and 31 is already
    /// 1_min. The rows sit on both sides of each bound.
    /// </summary>
    [Theory]
    [InlineData(0, "30_sec")]
    [InlineData(30, "30_sec")]
    [InlineData(31, "1_min")]
    [InlineData(60, "1_min")]
    [InlineData(61, "3_min")]
    [InlineData(180, "3_min")]
    [InlineData(181, "5_min")]
    [InlineData(300, "5_min")]
    [InlineData(301, "more_5_min")]
    public void Level_finish_reports_the_time_bucket_of_the_seconds_played(int seconds, string bucket)
    {
        StartAnalytics();

        NextLevel.OnLevelStart.Raise("Kitchen");
        // The extra half second ends the run between two whole seconds, so 30 plays 30.5 seconds
        // and counts as 30, clear of rounding at the tick itself.
        _host.StepSeconds(seconds + 0.5f);
        NextLevel.OnLevelFinish.Raise("Kitchen");

        Assert.Equal(new[] { "Kitchen_start", "Kitchen_finish time_=" + bucket }, _analytics.Events);
        Assert.True(_host.Log.Contains("Log event: Kitchen_finish : time_" + bucket));
    }

    [Fact]
    public void A_new_level_start_counts_only_its_own_seconds()
    {
        StartAnalytics();

        NextLevel.OnLevelStart.Raise("Kitchen");
        // If the count ran on across levels, 40 and 10 would make 50 seconds and give 1_min;
        // 30_sec shows that it began again at Garden.
        _host.StepSeconds(40);
        NextLevel.OnLevelStart.Raise("Garden");
        _host.StepSeconds(10);
        NextLevel.OnLevelFinish.Raise("Garden");

        Assert.Equal("Garden_finish time_=30_sec", _analytics.Events[^1]);
    }

    [Theory]
    [InlineData("event", "share", "share", true)]
    [InlineData("analytics only", "bug_report", "bug_report", false)]
    [InlineData("error", "store down", "error_store down", false)]
    public void Sends_reach_the_services_they_are_meant_for(string kind, string name, string analyticsEvent, bool toSocialNetwork)
    {
        // The social network is up in each case, so an empty AppEvents is due to the kind of send
        // and not to an SDK that has not started.
        _sdk.IsInitialized = true;
        Action<string> send = kind switch
        {
            "event" => Analytics.SendEvent,
            "analytics only" => Analytics.SendAnalyticsOnlyEvent,
            _ => Analytics.SendErrorEvent,
        };

        send(name);

        Assert.Equal(new[] { analyticsEvent }, _analytics.Events);
        Assert.Equal(toSocialNetwork ? new[] { name } : Array.Empty<string>(), _sdk.AppEvents);
    }

    [Fact]
    public void Service_failures_are_logged_and_dropped_except_by_the_error_event()
    {
        StartAnalytics();
        _sdk.IsInitialized = true;
        _analytics.FailWith = new InvalidOperationException("not ready");

        Analytics.SendEvent("share");
        NextLevel.OnLevelStart.Raise("Kitchen");
        NextLevel.OnLevelFinish.Raise("Kitchen");
        Analytics.PurchaseComplete("hints_5", 0.99f);

        // The social network still gets its events although the analytics service threw on each of
        // them: one failing service does not hold back the other. The purchase adds no app event.
        Assert.Equal(new[] { "share", "Kitchen_start", "Kitchen_finish" }, _sdk.AppEvents);
        Assert.Contains(_host.Log.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("not ready"));
        // SendErrorEvent lets the exception through to its caller, but only after writing its own
        // log line.
        var thrown = Assert.Throws<InvalidOperationException>(() => Analytics.SendErrorEvent("store down"));
        Assert.Equal("not ready", thrown.Message);
        Assert.True(_host.Log.Contains("Log error event: store down"));
    }

    [Fact]
    public void Purchases_are_reported_in_dollars_to_attribution_and_analytics()
    {
        Analytics.PurchaseComplete("hints_5", 0.99f);
        // A null product name reports nothing, so three calls give two reports. The overload with
        // only a price does report, with a null name and no product_name parameter.
        Analytics.PurchaseComplete(null, 0.99f);
        Analytics.PurchaseComplete(4.99f);

        // The prices go in as float and are expected as exact doubles. A plain cast would turn
        // 0.99f into about 0.9900000095 and fail the comparison.
        Assert.Equal(new object[]
        {
            new AttributionEvent("qomr7t", "hints_5", 0.99, "USD"),
            new AttributionEvent("qomr7t", null, 4.99, "USD"),
        }, _attribution.Reports);
        Assert.Equal(new[]
        {
            "purchase product_name=hints_5, currency=USD, value=0.99",
            "purchase currency=USD, value=4.99",
        }, _analytics.Events);
        Assert.True(_host.Log.Contains("Sending Event Purchase: hints_5"));
        Assert.True(_host.Log.Contains("Sending Event Purchase: 4.99"));
    }

    [Fact]
    public void Paid_impressions_are_forwarded_until_analytics_is_destroyed()
    {
        var mediation = new FakeAdMediationService();
        StartAnalytics(mediation);

        mediation.ImpressionDataReady.Raise(new AdImpressionData(0.012, "network", "interstitial_unit", "between_levels"));
        _component.Owner.Destroy();
        // The step carries out the pending Destroy, so the impression of 0.5 is raised when the
        // component should have stopped listening.
        _host.Step();
        mediation.ImpressionDataReady.Raise(new AdImpressionData(0.5, "network", "interstitial_unit", "between_levels"));

        Assert.Equal(new object[] { new AttributionAdRevenue("test_mediation", 0.012, "USD", "network", "interstitial_unit", "between_levels") },
            _attribution.Reports);
        Assert.Equal(new[] { "ad_impression currency=USD, value=0.012" }, _analytics.Events);
        Assert.Equal(0, mediation.ImpressionDataReady.ListenerCount);
    }

    [Fact]
    public void Init_without_an_ad_mediation_service_still_reports_levels()
    {
        StartAnalytics(mediation: null);

        NextLevel.OnLevelStart.Raise("Kitchen");

        Assert.Equal(new[] { "Kitchen_start" }, _analytics.Events);
        Assert.Empty(_host.Log.Errors);
    }

    [Fact]
    public async Task Social_sdk_start_completes_when_the_sdk_reports_and_events_reach_it_only_from_then()
    {
        var socialSdk = new Analytics.SocialSdk();

        var start = socialSdk.Initialize();
        // Sent while the start is still open, this event reaches analytics only; the one after
        // CompleteInit reaches both.
        Analytics.SendEvent("share");
        _sdk.CompleteInit();
        Analytics.SendEvent("ask_friend");
        await start;

        Assert.True(socialSdk.isInitComplete);
        // A second Initialize hands back the same task and does not start the SDK again, so
        // InitCalls stays at 1.
        Assert.Same(start, socialSdk.Initialize());
        Assert.Equal(1, _sdk.InitCalls);
        Assert.Equal(1, _sdk.Activations);
        Assert.Equal(new[] { "OnInitCompleteCalled IsLoggedIn='False' IsInitialized='True'" }, _sdk.Diagnostics);
        Assert.Equal(new[] { "ask_friend" }, _sdk.AppEvents);
        Assert.Equal(new[] { "share", "ask_friend" }, _analytics.Events);
    }

    [Fact]
    public void Social_sdk_already_up_is_activated_and_the_start_completes_at_once()
    {
        _sdk.IsInitialized = true;

        var start = new Analytics.SocialSdk().Initialize();

        Assert.True(start.IsCompletedSuccessfully);
        // An SDK that is already up must not get a second Init; it is only activated.
        Assert.Equal(0, _sdk.InitCalls);
        Assert.Equal(1, _sdk.Activations);
    }
}
