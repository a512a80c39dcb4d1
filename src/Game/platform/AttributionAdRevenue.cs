namespace PutAway.Game;

/// <summary>One paid ad impression for the attribution service; <see cref="Source"/> names the ad mediation in use.</summary>
public sealed record AttributionAdRevenue(string Source, double Revenue, string Currency, string AdNetwork, string AdUnit, string Placement);
