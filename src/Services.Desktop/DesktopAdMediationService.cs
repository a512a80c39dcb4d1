using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Ads on the desktop, all our own and shown in the window. With <see cref="SimulateFill"/> a requested ad is
/// ready <see cref="LoadDelaySeconds"/> later; without it none ever loads and the game goes straight on. An
/// interstitial is a card for the level packs that can be closed after <see cref="InterstitialCloseSeconds"/>;
/// a rewarded video is a clip of <see cref="RewardedSeconds"/> that earns its reward only when watched to the
/// end. Before the first ad of a player who has not answered yet, the consent question comes up (see
/// <see cref="DesktopConsentService"/>). Each shown ad counts one impression of no revenue.
/// </summary>
public sealed class DesktopAdMediationService : IAdMediationService
{
    private bool _interstitialReady;
    private bool _interstitialLoading;
    private bool _rewardedReady;
    private bool _rewardedLoading;

    public bool SimulateFill { get; init; }
    public float LoadDelaySeconds { get; init; }
    public float InterstitialCloseSeconds { get; init; } = 5f;
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>Asked before an ad shows; it calls back once the player has answered (at once when nothing is asked).</summary>
    public DesktopConsentService? Consent { get; init; }

    /// <summary>The provider that the build settings describe.</summary>
    public static DesktopAdMediationService FromSettings(BuildSettings settings, DesktopConsentService? consent) => new()
    {
        SimulateFill = settings.adsFill,
        LoadDelaySeconds = settings.adsLoadSeconds,
        InterstitialCloseSeconds = settings.interstitialCloseSeconds,
        RewardedSeconds = settings.rewardedVideoSeconds,
        Consent = consent,
    };

    public Signal<AdImpressionData> ImpressionDataReady { get; } = new();
    public Signal RewardedVideoAvailable { get; } = new();
    public Signal RewardedVideoClosed { get; } = new();
    public Signal<AdReward> RewardedVideoRewarded { get; } = new();
    public Signal InterstitialOpened { get; } = new();
    public Signal InterstitialClosed { get; } = new();

    public void Init(string appKey, IReadOnlyList<AdUnit> units) =>
        Log.Info($"Ads: our own ads in the window for app key {appKey}, units {string.Join(", ", units)}{(SimulateFill ? "" : "; no ad ever loads")}");

    public void LoadInterstitial()
    {
        if (!SimulateFill || _interstitialReady || _interstitialLoading) return;
        _interstitialLoading = true;
        LaterFrame.After(LoadDelaySeconds, () =>
        {
            _interstitialLoading = false;
            _interstitialReady = true;
        });
    }

    public bool IsInterstitialReady() => _interstitialReady;

    public void ShowInterstitial()
    {
        if (!_interstitialReady) return;
        _interstitialReady = false;
        AfterConsent(() =>
        {
            _ = new InterstitialCard(GameRuntime.Current, InterstitialCloseSeconds, () => LaterFrame.Run(InterstitialClosed.Raise));
            InterstitialOpened.Raise();
            ImpressionDataReady.Raise(new AdImpressionData(0, "desktop", "interstitial", "DefaultInterstitial"));
        });
    }

    public void LoadRewardedVideo()
    {
        if (!SimulateFill || _rewardedReady || _rewardedLoading) return;
        _rewardedLoading = true;
        LaterFrame.After(LoadDelaySeconds, () =>
        {
            _rewardedLoading = false;
            _rewardedReady = true;
            RewardedVideoAvailable.Raise();
        });
    }

    public bool IsRewardedVideoAvailable() => _rewardedReady;

    public void ShowRewardedVideo()
    {
        if (!_rewardedReady) return;
        _rewardedReady = false;
        AfterConsent(() =>
        {
            _ = new RewardedClip(GameRuntime.Current, RewardedSeconds, earned => LaterFrame.Run(() =>
            {
                if (earned) RewardedVideoRewarded.Raise(new AdReward("DefaultRewardedVideo", "reward", 1));
                RewardedVideoClosed.Raise();
                // Like a mediation service, it fetches the next clip itself after one closed unwatched.
                if (!earned) LoadRewardedVideo();
            }));
            ImpressionDataReady.Raise(new AdImpressionData(0, "desktop", "rewarded_video", "DefaultRewardedVideo"));
        });
    }

    // Callbacks never arrive inside the call that caused them.
    private void AfterConsent(Action show) => LaterFrame.Run(() =>
    {
        if (Consent == null) show();
        else Consent.AskBeforeFirstAd(show);
    });
}
