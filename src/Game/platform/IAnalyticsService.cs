namespace PutAway.Game;

/// <summary>
/// The analytics service: named events with optional parameters. Only <see cref="Analytics"/> calls it,
/// always on the main thread. A call may throw when the service is not ready; the callers decide what to do.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Logs one event; parameters keep their order.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
