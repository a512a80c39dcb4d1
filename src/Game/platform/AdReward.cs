namespace PutAway.Game;

/// <summary>What the mediation service reports with an earned reward: the placement and the reward it names.</summary>
public sealed record AdReward(string Placement, string RewardName, int RewardAmount);
