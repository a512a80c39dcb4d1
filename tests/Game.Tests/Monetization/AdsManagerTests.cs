/*
 * Checks how AdsManager turns the answers of an ad service into closing signals, rewards,
 * analytics events and new loads. The constructor puts scripted services into the static
 * GameServices and boots a manager, and each test then sets what is ready, asks for an ad and
 * plays the service's callbacks by hand. Because GameServices is shared, it is reset before and
 * after each use. The manager must be created in a scene and the save loaded before Init runs.
 */
using PutAway.Engine.Testing;
using PutAway.Game.Tests.Telemetry;

namespace PutAway.Game.Tests.Monetization;

public sealed class AdsManagerTests : IDisposable
{
    private readonly TestHost _host;
    private readonly ScriptedAdMediation _mediation = new();
    private readonly RecordingAnalyticsService _analytics = new();
    private readonly List<string> _consent = new();
    private AdsManager _ads = null!;
    private int _closed;

    public AdsManagerTests() : this(new MemoryPreferenceStore()) { }

    /// <summary>
    /// Lets a test build further instances over one preference store, which is how a restart is
    /// played. The test runner itself uses the public constructor.
    /// </summary>
    private AdsManagerTests(PreferenceStore prefs)
    {
        _host = new TestHost(prefs);
        GameServices.Reset();
        GameServices.AdMediation = _mediation;
        GameServices.Analytics = _analytics;
        GameServices.Consent = new RecordingConsent(_consent);
        Boot();
    }

    public void Dispose()
    {
        GameServices.Reset();
        _host.Dispose();
    }

    private void Boot()
    {
        _host.LoadScene("Start", scene => scene.CreateObject("Ads").AddComponent<AdsManager>());
        SaveLoad.Load();
        _ads = AdsManager.Instance;
        _ads.Init();
        _ads.OnAdsClosed.AddListener(() => _closed++);
        // Cleared last, so that a test sees only the calls it causes and not the loads made by
        // Init.
        _mediation.Calls.Clear();
    }

    [Fact]
    public void Init_starts_both_units_loads_them_and_asks_for_consent_when_the_status_comes()
    {
        // Needs a host and services of its own, because the constructor has already run Init on
        // the shared ones and thrown its calls away.
        using var host = new TestHost();
        var mediation = new ScriptedAdMediation();
        GameServices.AdMediation = mediation;
        var consent = new List<string>();
        GameServices.Consent = new RecordingConsent(consent);
        host.LoadScene("Start", scene => scene.CreateObject("Ads").AddComponent<AdsManager>());
        SaveLoad.Load();

        AdsManager.Instance.Init();

        Assert.Equal(new[] { "Init 7ab3fd21c Interstitial,RewardedVideo", "LoadInterstitial", "LoadRewardedVideo" }, mediation.Calls);
        // The handler has to come before initialize, since RecordingConsent reports the status
        // from inside Initialize. The form is asked for in answer to that status.
        Assert.Equal(new[] { "handler", "initialize", "status NotRequired", "form" }, consent);
    }

    [Fact]
    public void With_ads_removed_ShowAd_closes_at_once_without_a_condition_event()
    {
        _ads.BuyNoAds();
        // An ad is ready on purpose, so that only the removal can explain why none is shown.
        _mediation.InterstitialReady = true;

        _ads.ShowAd();

        Assert.Equal(1, _closed);
        Assert.DoesNotContain("ad_condition", _analytics.Events);
        Assert.DoesNotContain("ShowInterstitial", _mediation.Calls);
    }

    [Fact]
    public void With_no_interstitial_loaded_ShowAd_reports_asks_for_one_and_closes_at_once()
    {
        _ads.ShowAd();

        Assert.Equal(1, _closed);
        Assert.Contains("ad_condition", _analytics.Events);
        // The whole list is compared: one new load is asked for, and no show is tried.
        Assert.Equal(new[] { "LoadInterstitial" }, _mediation.Calls);
        // Expected on every level end until an ad loads: a debug line, not an error.
        Assert.Contains(_host.Log.Lines, e => e.Message == "Interstitial ad is not ready yet." && e.Kind == LogKind.Log && e.StackTrace == "");
        Assert.DoesNotContain(_host.Log.Errors, e => e.Message.Contains("not ready", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shown_interstitial_closes_once_reports_show_and_view_and_loads_the_next()
    {
        _mediation.InterstitialReady = true;

        _ads.ShowAd();
        // With an ad on screen the closing signal has to wait for the service's own callback,
        // because the game goes on when it is raised.
        Assert.Equal(0, _closed);
        _mediation.CloseInterstitial();

        Assert.Equal(1, _closed);
        Assert.Equal(new[] { "ad_condition", "ad_show", "ad_view" }, _analytics.Events);
        Assert.Equal(new[] { "ShowInterstitial", "LoadInterstitial" }, _mediation.Calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rewarded_video_grants_its_reward_only_when_the_service_reports_it(bool rewarded, int rewards)
    {
        var granted = 0;
        _mediation.RewardedReady = true;

        _ads.ShowRewardedAd(() => granted++);
        _mediation.FinishRewarded(rewarded);

        Assert.Equal(rewards, granted);
        // A finished video is followed by a load of the next one. Closing without a reward asks
        // for none.
        Assert.Equal(rewarded, _mediation.Calls.Contains("LoadRewardedVideo"));
    }

    [Fact]
    public void A_rewarded_request_with_none_available_runs_nothing_and_raises_nothing()
    {
        var granted = 0;
        var signals = 0;
        _ads.OnRewardedClosed.AddListener(() => signals++);
        _ads.OnRewardedAvailable.AddListener(() => signals++);

        _ads.ShowRewardedAd(() => granted++);

        // None of these counters can go below zero, so a sum of 0 proves that each of them is 0.
        Assert.Equal(0, granted + signals + _closed);
        Assert.Equal(new[] { "LoadRewardedVideo" }, _mediation.Calls);
    }

    [Fact]
    public void An_interstitial_closing_after_a_rewarded_video_never_grants_its_reward()
    {
        var granted = 0;
        _mediation.RewardedReady = true;
        _mediation.InterstitialReady = true;
        // The video is never finished, so its reward is still waiting when the interstitial
        // closes. Only the rewarded callback may run it.
        _ads.ShowRewardedAd(() => granted++);

        _ads.ShowAd();
        _mediation.CloseInterstitial();

        Assert.Equal(0, granted);
    }

    [Fact]
    public void Ad_removal_survives_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        // The first run must be disposed before the second boots, because Dispose resets
        // GameServices and would take away the services of the second.
        using (var first = new AdsManagerTests(prefs))
        {
            first._ads.BuyNoAds();
            SaveLoad.Save();
        }

        using var second = new AdsManagerTests(prefs);

        // The second run never buys anything, so the value can only have come from the
        // preferences, through the load in Boot.
        Assert.True(second._ads.NoAds.Value);
    }

    private sealed class RecordingConsent(List<string> calls) : IConsentService
    {
        private Action<ConsentStatus>? _handler;

        public void SetConsentStatusChangedHandler(Action<ConsentStatus> handler)
        {
            calls.Add("handler");
            _handler = handler;
        }

        /// <summary>
        /// Answers at once, inside the call, and so needs the handler to be set already. The status
        /// is written to the list before the handler runs, which keeps "form" after it.
        /// </summary>
        public void Initialize()
        {
            calls.Add("initialize");
            calls.Add("status NotRequired");
            _handler!(ConsentStatus.NotRequired);
        }

        public void ShowConsentFormIfRequired() => calls.Add("form");
    }
}
