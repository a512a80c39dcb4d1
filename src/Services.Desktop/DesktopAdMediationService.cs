using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Ad mediation on the desktop, simulated. By default no ad ever loads, so every show request finds none and
/// the game goes straight on. With <see cref="SimulateFill"/> a requested ad is ready on a later frame and a
/// shown one opens and closes by itself on a later frame (a rewarded one earning its reward first), with one
/// impression of no revenue.
/// </summary>
public sealed class DesktopAdMediationService : IAdMediationService
{
    private bool _interstitialReady;
    private bool _rewardedReady;

    public bool SimulateFill { get; init; }

    public Signal<AdImpressionData> ImpressionDataReady { get; } = new();
    public Signal RewardedVideoAvailable { get; } = new();
    public Signal RewardedVideoClosed { get; } = new();
    public Signal<AdReward> RewardedVideoRewarded { get; } = new();
    public Signal InterstitialOpened { get; } = new();
    public Signal InterstitialClosed { get; } = new();

    public void Init(string appKey, IReadOnlyList<AdUnit> units) =>
        Log.Info($"Ads: desktop mediation for app key {appKey}, units {string.Join(", ", units)}{(SimulateFill ? "" : "; no ad ever loads")}");

    public void LoadInterstitial()
    {
        if (!SimulateFill || _interstitialReady) return;
        LaterFrame.Run(() => _interstitialReady = true);
    }

    public bool IsInterstitialReady() => _interstitialReady;

    public void ShowInterstitial()
    {
        if (!_interstitialReady) return;
        _interstitialReady = false;
        LaterFrame.Run(() =>
        {
            InterstitialOpened.Raise();
            ImpressionDataReady.Raise(new AdImpressionData(0, "desktop", "interstitial", "DefaultInterstitial"));
            InterstitialClosed.Raise();
        });
    }

    public void LoadRewardedVideo()
    {
        if (!SimulateFill || _rewardedReady) return;
        LaterFrame.Run(() =>
        {
            _rewardedReady = true;
            RewardedVideoAvailable.Raise();
        });
    }

    public bool IsRewardedVideoAvailable() => _rewardedReady;

    public void ShowRewardedVideo()
    {
        if (!_rewardedReady) return;
        _rewardedReady = false;
        LaterFrame.Run(() =>
        {
            ImpressionDataReady.Raise(new AdImpressionData(0, "desktop", "rewarded_video", "DefaultRewardedVideo"));
            RewardedVideoRewarded.Raise(new AdReward("DefaultRewardedVideo", "reward", 1));
            RewardedVideoClosed.Raise();
        });
    }
}
