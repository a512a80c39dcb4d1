namespace PutAway.Game;

/// <summary>The notification that opened the game: its identifier and intent data.</summary>
public sealed record NotificationIntent(int Id, string Data);
