namespace PutAway.Game;

/// <summary>A notification as the system gets it: texts, icon, local fire time, channel and intent data (JSON).</summary>
public sealed record ScheduledNotification(string Title, string Text, string SmallIcon, DateTime FireTime, string Channel, string IntentData);
