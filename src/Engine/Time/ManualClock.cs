namespace PutAway.Engine;

/// <summary>A clock that moves only when told; the test host advances it with each frame.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _local;
    private TimeSpan _utcOffset;

    public ManualClock(DateTime? localNow = null, TimeSpan? utcOffset = null)
    {
        _local = localNow ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        _utcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime LocalNow => _local;
    public DateTime UtcNow => DateTime.SpecifyKind(_local - _utcOffset, DateTimeKind.Utc);
    public double RealtimeSeconds { get; private set; }

    public void Set(DateTime localNow) => _local = localNow;

    public void Advance(TimeSpan span)
    {
        _local += span;
        RealtimeSeconds += span.TotalSeconds;
    }
}
