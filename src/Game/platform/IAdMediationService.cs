namespace PutAway.Game;

/// <summary>
/// The ad mediation service. Only <see cref="AdsManager"/> drives it (and <see cref="Analytics"/> reads its
/// impressions). Calls come from the main thread; callbacks are raised on the main thread, never inside the
/// call that caused them.
/// </summary>
public interface IAdMediationService
{
    /// <summary>Raised once for every paid impression of a shown ad.</summary>
    Signal<AdImpressionData> ImpressionDataReady { get; }

    /// <summary>Raised when a rewarded video becomes available.</summary>
    Signal RewardedVideoAvailable { get; }

    /// <summary>Raised when a rewarded video is closed, after its reward if it earned one.</summary>
    Signal RewardedVideoClosed { get; }

    /// <summary>Raised when the player has watched a rewarded video far enough to earn its reward.</summary>
    Signal<AdReward> RewardedVideoRewarded { get; }

    Signal InterstitialOpened { get; }

    Signal InterstitialClosed { get; }

    /// <summary>Starts the service with the app's key for the given ad units.</summary>
    void Init(string appKey, IReadOnlyList<AdUnit> units);

    void LoadInterstitial();

    bool IsInterstitialReady();

    /// <summary>Shows the loaded interstitial; <see cref="InterstitialOpened"/> and <see cref="InterstitialClosed"/> follow.</summary>
    void ShowInterstitial();

    void LoadRewardedVideo();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();
}
