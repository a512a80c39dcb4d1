namespace PutAway.Game;

/// <summary>Stands in until the application registers an analytics service: events only reach the log.</summary>
public sealed class NullAnalyticsService : IAnalyticsService
{
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Log.Info($"Analytics (no service): {name} {string.Join(", ", parameters)}".TrimEnd());
}
