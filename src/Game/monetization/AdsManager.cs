namespace PutAway.Game;

/// <summary>
/// The game's one contact with ad mediation: keeps an interstitial and a rewarded video loaded, shows them on
/// request and turns the service's callbacks into the game's own signals. <see cref="ShowAd"/> always ends
/// with <see cref="OnAdsClosed"/>, at once when no interstitial can be shown, so callers continue from there.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>, IImmediateGui
{
    /// <summary>The mediation app keys, from the build settings.</summary>
    public static string AdsAppKeyAndroid => BuildSettings.Current.adsAppKeyAndroid;
    public static string AdsAppKeyApple => BuildSettings.Current.adsAppKeyApple;

    public bool showDebug;

    private SavedValue<bool>? _noAds;
    private SavedValue<bool>? _adsStarted;
    private Signal? _onBuyNoAds;
    private Action? _getReward;
    private IAdMediationService? _mediation;
    private IConsentService? _consent;
    private readonly List<(Signal Signal, Action Handler)> _mediationHandlers = new();
    private Action<AdReward>? _onRewarded;

    public AdsManager()
    {
        // One listener that does nothing, so that raising them never meets an empty signal.
        OnRewardedAvailable.AddListener(static () => { });
        OnRewardedClosed.AddListener(static () => { });
        OnAdsClosed.AddListener(static () => { });
    }

    /// <summary>Ad removal was bought or granted ("BuyAds"). Exists once <see cref="Init"/> ran.</summary>
    public SavedValue<bool> NoAds => _noAds ?? throw NotInitialised();

    /// <summary>The level flow has begun showing interstitials ("AdsStarted"). Exists once <see cref="Init"/> ran.</summary>
    public SavedValue<bool> AdsStarted => _adsStarted ?? throw NotInitialised();

    /// <summary>Raised by <see cref="BuyNoAds"/>. Exists once <see cref="Init"/> ran.</summary>
    public Signal OnBuyNoAds => _onBuyNoAds ?? throw NotInitialised();

    public Signal OnRewardedAvailable { get; } = new();

    public Signal OnRewardedClosed { get; } = new();

    /// <summary>Raised when an interstitial closes, and at once by <see cref="ShowAd"/> when none is shown.</summary>
    public Signal OnAdsClosed { get; } = new();

    public bool IsRewardedReady => _mediation?.IsRewardedVideoAvailable() ?? false;

    public bool IsInterReady => _mediation?.IsInterstitialReady() ?? false;

    /// <summary>Creates the saved flags, starts the mediation service and the consent prompt. Called once, by the boot runner.</summary>
    public void Init()
    {
        _onBuyNoAds = new Signal();
        _noAds = new SavedValue<bool>(PreferenceKeys.BuyAds, false);
        _adsStarted = new SavedValue<bool>(PreferenceKeys.AdsStarted, false);

        _mediation = GameServices.AdMediation ?? new NullAdMediationService();
        _mediation.Init(AdsAppKeyAndroid, new[] { AdUnit.Interstitial, AdUnit.RewardedVideo });

        Subscribe(_mediation.RewardedVideoAvailable, OnRewardedAvailable.Raise);
        Subscribe(_mediation.RewardedVideoClosed, OnRewardedClosed.Raise);
        _onRewarded = _ => _getReward?.Invoke();
        _mediation.RewardedVideoRewarded.AddListener(_onRewarded);
        Subscribe(_mediation.InterstitialClosed, OnInterstitialClosed);
        Subscribe(_mediation.InterstitialClosed, () => Analytics.SendEvent(AnalyticsEvents.AdView));
        Subscribe(_mediation.InterstitialOpened, () => Analytics.SendEvent(AnalyticsEvents.AdShow));
        Subscribe(_mediation.InterstitialClosed, () => _getReward?.Invoke());

        LoadInterstitial();
        LoadRewarded();

        _consent = GameServices.Consent;
        var consent = _consent;
        consent.SetConsentStatusChangedHandler(_ => consent.ShowConsentFormIfRequired());
        consent.Initialize();
    }

    /// <summary>Shows an interstitial if one is ready and ads are not removed; <see cref="OnAdsClosed"/> follows in every outcome.</summary>
    public void ShowAd()
    {
        _getReward = null;
        if (NoAds.Value)
        {
            OnAdsClosed.Raise();
            return;
        }
        Analytics.SendEvent(AnalyticsEvents.AdCondition);
        if (IsInterReady)
        {
            Log.Info("Showing interstitial ad.");
            _mediation!.ShowInterstitial();
            return;
        }
        Log.Info("Interstitial ad is not ready yet.");
        LoadInterstitial();
        OnAdsClosed.Raise();
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="rewardAction"/> runs when the service reports the reward. With
    /// none available nothing is shown and nothing runs: test <see cref="IsRewardedReady"/> first.
    /// </summary>
    public void ShowRewardedAd(Action rewardAction)
    {
        if (IsRewardedReady)
        {
            Log.Info("Showing rewarded ad.");
            _getReward = () =>
            {
                rewardAction();
                LoadRewarded();
            };
            _mediation!.ShowRewardedVideo();
            return;
        }
        Log.Info("Rewarded ad is not ready yet.");
        LoadRewarded();
    }

    /// <summary>Records ad removal (saved) and raises <see cref="OnBuyNoAds"/>; repeating it repeats the signal.</summary>
    public void BuyNoAds()
    {
        UserDebug.SendInfoLog("Buy no ads");
        NoAds.Value = true;
        OnBuyNoAds.Raise();
    }

    public void SetAdsStarted() => AdsStarted.Value = true;

    public void OnGui(GuiContext gui)
    {
        if (!showDebug) return;
        var noAds = _noAds?.Value ?? false;
        gui.Label(new RectangleF(50, 50, 100, 100), $"Rewarded: {IsRewardedReady}\nInter: {IsInterReady}\nNoAds: {noAds}", 30, Color.Black);
    }

    protected override void OnDestroyed()
    {
        foreach (var (signal, handler) in _mediationHandlers) signal.RemoveListener(handler);
        _mediationHandlers.Clear();
        if (_onRewarded != null) _mediation?.RewardedVideoRewarded.RemoveListener(_onRewarded);
    }

    private void OnInterstitialClosed()
    {
        LoadInterstitial();
        OnAdsClosed.Raise();
    }

    private void LoadInterstitial()
    {
        Log.Info("Loading the interstitial ad.");
        _mediation?.LoadInterstitial();
    }

    private void LoadRewarded()
    {
        Log.Info("Loading the rewarded ad.");
        _mediation?.LoadRewardedVideo();
    }

    private void Subscribe(Signal signal, Action handler)
    {
        signal.AddListener(handler);
        _mediationHandlers.Add((signal, handler));
    }

    private static InvalidOperationException NotInitialised() => new("AdsManager.Init has not run yet.");
}
