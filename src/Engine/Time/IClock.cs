namespace PutAway.Engine;

/// <summary>The wall clock, behind a seam so tests can set the date.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }

    /// <summary>Seconds since some fixed moment, never going back; for real-time delays.</summary>
    double RealtimeSeconds { get; }
}
