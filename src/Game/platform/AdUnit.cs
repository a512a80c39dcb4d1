namespace PutAway.Game;

/// <summary>The ad units the game asks the mediation service for.</summary>
public enum AdUnit
{
    Interstitial,
    RewardedVideo,
}
