/*
 * Replaces the ad network with a list of calls and a set of signals that the test raises. The code
 * under test asks for loads and shows, which are only recorded, and the test then plays the
 * network's answer with CloseInterstitial or FinishRewarded. Loading and showing do not touch the
 * two ready flags.
 */
namespace PutAway.Game.Tests.Monetization;

/// <summary>An ad mediation service the test drives: it says what is ready and raises the callbacks when told.</summary>
internal sealed class ScriptedAdMediation : IAdMediationService
{
    /// <summary>
    /// Stays as the test set it, even after an ad is shown.
    /// </summary>
    public bool InterstitialReady { get; set; }
    public bool RewardedReady { get; set; }
    public List<string> Calls { get; } = new();

    public Signal<AdImpressionData> ImpressionDataReady { get; } = new();
    public Signal RewardedVideoAvailable { get; } = new();
    public Signal RewardedVideoClosed { get; } = new();
    public Signal<AdReward> RewardedVideoRewarded { get; } = new();
    public Signal InterstitialOpened { get; } = new();
    public Signal InterstitialClosed { get; } = new();

    public void Init(string appKey, IReadOnlyList<AdUnit> units) => Calls.Add($"Init {appKey} {string.Join(",", units)}");
    public void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public bool IsInterstitialReady() => InterstitialReady;
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");
    public bool IsRewardedVideoAvailable() => RewardedReady;
    public void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");

    /// <summary>
    /// Opening is reported here and not in ShowInterstitial, so until this call the ad counts as
    /// asked for but not yet on screen.
    /// </summary>
    public void CloseInterstitial()
    {
        InterstitialOpened.Raise();
        InterstitialClosed.Raise();
    }

    public void FinishRewarded(bool rewarded)
    {
        // The reward is raised before the close, so a listener to both hears of the reward first.
        // Without a reward only the close is raised.
        if (rewarded) RewardedVideoRewarded.Raise(new AdReward("DefaultRewardedVideo", "reward", 1));
        RewardedVideoClosed.Raise();
    }
}
