namespace PutAway.Game;

/// <summary>What the ad mediation service reports for one paid impression; revenue in US dollars.</summary>
public sealed record AdImpressionData(double Revenue, string AdNetwork, string AdUnit, string Placement);
