using static PutAway.Game.AnalyticsEvents;

namespace PutAway.Game;

/// <summary>
/// The one gateway to analytics, attribution and the social-network SDK. The static sends work at any time;
/// reporting never stops the game, so service errors are logged and dropped (only
/// <see cref="SendErrorEvent"/> passes them on). One instance, kept alive by the boot runner, reports level
/// starts and finishes with the time spent and forwards paid ad impressions once <see cref="Init"/> ran.
/// </summary>
public sealed partial class Analytics : Component
{
    public const string CURRENCY = "USD";

    /// <summary>The attribution service's token of the purchase event, from the build settings.</summary>
    public static string PURCHASE_TOKEN => BuildSettings.Current.purchaseToken;

    private Action<string>? _onLevelStart;
    private Action<string>? _onLevelEnd;
    private Action<AdImpressionData>? _onImpression;
    private IAdMediationService? _mediation;

    /// <summary>Logs the event to analytics and, once the social-network SDK is up, as an app event there.</summary>
    public static void SendEvent(string name)
    {
        SendAnalyticsOnlyEvent(name);
        SendToSocialNetwork(name);
    }

    public static void SendAnalyticsOnlyEvent(string name) => Report(() => GameServices.Analytics.LogEvent(name), name);

    /// <summary>Takes an attribution event token; sends nothing (no event of the game uses one).</summary>
    public static void SendAttributionEvent(string key)
    {
    }

    /// <summary>Logs "error_" + <paramref name="desc"/> to analytics. A service error is logged and thrown on to the caller.</summary>
    public static void SendErrorEvent(string desc)
    {
        Log.Info("Log error event: " + desc);
        try
        {
            GameServices.Analytics.LogEvent(ErrorPrefix + desc);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            throw;
        }
    }

    /// <summary>Subscribes to the level signals and to the ad mediation's impressions (when a mediation service is registered). Runs once.</summary>
    public void Init()
    {
        if (_onLevelStart != null) return;
        _onLevelStart = OnLevelStart;
        _onLevelEnd = OnLevelEnd;
        CurrentLevel.Started.AddListener(_onLevelStart);
        CurrentLevel.Finished.AddListener(_onLevelEnd);
        _mediation = GameServices.AdMediation;
        if (_mediation == null)
        {
            Log.Info("No ad mediation service; ad revenue is not reported.");
            return;
        }
        _onImpression = OnImpressionDataReady;
        _mediation.ImpressionDataReady.AddListener(_onImpression);
    }

    protected override void OnDestroyed()
    {
        if (_onLevelStart != null) CurrentLevel.Started.RemoveListener(_onLevelStart);
        if (_onLevelEnd != null) CurrentLevel.Finished.RemoveListener(_onLevelEnd);
        if (_onImpression != null) _mediation?.ImpressionDataReady.RemoveListener(_onImpression);
        StopTimer();
    }

    private static void SendToSocialNetwork(string name)
    {
        var sdk = GameServices.SocialNetwork;
        Report(() =>
        {
            if (sdk.IsInitialized) sdk.LogAppEvent(name);
        }, name);
    }

    private static void Report(Action send, string what)
    {
        try
        {
            send();
        }
        catch (Exception ex)
        {
            Log.Warning($"Could not report {what}: {ex.Message}");
        }
    }
}
