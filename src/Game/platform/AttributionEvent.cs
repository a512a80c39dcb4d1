namespace PutAway.Game;

/// <summary>A revenue event for the attribution service, built from the event token the service issued.</summary>
public sealed record AttributionEvent(string Token, string? ProductId, double Revenue, string Currency);
