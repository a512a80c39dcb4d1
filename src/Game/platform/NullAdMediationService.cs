namespace PutAway.Game;

/// <summary>
/// Stands in until the application registers an ad mediation service: nothing ever loads, so every show
/// request finds no ad and no callback is ever raised.
/// </summary>
public sealed class NullAdMediationService : IAdMediationService
{
    public Signal<AdImpressionData> ImpressionDataReady { get; } = new();
    public Signal RewardedVideoAvailable { get; } = new();
    public Signal RewardedVideoClosed { get; } = new();
    public Signal<AdReward> RewardedVideoRewarded { get; } = new();
    public Signal InterstitialOpened { get; } = new();
    public Signal InterstitialClosed { get; } = new();

    public void Init(string appKey, IReadOnlyList<AdUnit> units) => Log.Info("Ads (no mediation service): nothing to start.");
    public void LoadInterstitial() { }
    public bool IsInterstitialReady() => false;
    public void ShowInterstitial() { }
    public void LoadRewardedVideo() { }
    public bool IsRewardedVideoAvailable() => false;
    public void ShowRewardedVideo() { }
}
