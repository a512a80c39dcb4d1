namespace PutAway.Game;

/// <summary>A notification channel: identifier, name, description and importance (None 0, Low 2, Default 3, High 4).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
