/*
 * Test doubles for the analytics, attribution, social network and ad mediation services. They keep
 * what they are given in lists and counters for a test to compare, and act on their own in
 * nothing: failures, the end of an SDK start and ad signals happen when the test triggers them.
 */
namespace PutAway.Game.Tests.Telemetry;

/// <summary>Records every analytics event as "name" or "name param=value, ...".</summary>
internal sealed class RecordingAnalyticsService : IAnalyticsService
{
    public List<string> Events { get; } = new();
    public Exception? FailWith { get; set; }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        // The throw comes before the recording, so a failed event leaves nothing in Events.
        if (FailWith != null) throw FailWith;
        // The parameters are joined by their own text form, giving for example "purchase
        // currency=USD, value=4.99".
        Events.Add(parameters.Length == 0 ? name : name + " " + string.Join(", ", parameters));
    }
}

internal sealed class RecordingAttributionService : IAttributionService
{
    /// <summary>
    /// Events and ad revenue share one list of objects, so a single comparison covers type, content
    /// and order.
    /// </summary>
    public List<object> Reports { get; } = new();
    public string MediationSource => "test_mediation";
    public void TrackEvent(AttributionEvent attributionEvent) => Reports.Add(attributionEvent);
    public void TrackAdRevenue(AttributionAdRevenue adRevenue) => Reports.Add(adRevenue);
}

/// <summary>An SDK whose start completes when the test says so.</summary>
internal sealed class ManualSocialNetworkSdk : ISocialNetworkSdk
{
    private Action? _onInitComplete;

    public bool IsInitialized { get; set; }
    public bool IsLoggedIn => false;
    public int InitCalls { get; private set; }
    public int Activations { get; private set; }
    public List<string> AppEvents { get; } = new();
    public List<string> Diagnostics { get; } = new();

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        InitCalls++;
        // The callback is only stored; the start stays open until CompleteInit is called.
        _onInitComplete = onInitComplete;
    }

    public void CompleteInit()
    {
        // The flag is set before the callback runs, because the callback may read IsInitialized.
        // Init must have been called first, or there is no callback to run.
        IsInitialized = true;
        _onInitComplete!();
    }

    public void ActivateApp() => Activations++;
    public void LogAppEvent(string name) => AppEvents.Add(name);
    public void WriteDiagnostic(string line) => Diagnostics.Add(line);
}

/// <summary>
/// The signals are real and can be raised by a test, while the load and show methods do nothing and
/// no ad is ever ready.
/// </summary>
internal sealed class FakeAdMediationService : IAdMediationService
{
    public Signal<AdImpressionData> ImpressionDataReady { get; } = new();
    public Signal RewardedVideoAvailable { get; } = new();
    public Signal RewardedVideoClosed { get; } = new();
    public Signal<AdReward> RewardedVideoRewarded { get; } = new();
    public Signal InterstitialOpened { get; } = new();
    public Signal InterstitialClosed { get; } = new();
    public void Init(string appKey, IReadOnlyList<AdUnit> units) { }
    public void LoadInterstitial() { }
    public bool IsInterstitialReady() => false;
    public void ShowInterstitial() { }
    public void LoadRewardedVideo() { }
    public bool IsRewardedVideoAvailable() => false;
    public void ShowRewardedVideo() { }
}
