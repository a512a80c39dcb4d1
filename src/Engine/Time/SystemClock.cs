/*
 * Takes dates from the system but elapsed seconds from a stopwatch, which date changes don't
 * affect.
 */
using System.Diagnostics;

namespace PutAway.Engine;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public double RealtimeSeconds => _watch.Elapsed.TotalSeconds;
}
