namespace PutAway.Game;

/// <summary>Outcome of the crash-reporting dependency check: available, or the reason it is not.</summary>
public readonly record struct CrashReportingStatus(bool IsAvailable, string Reason)
{
    public static CrashReportingStatus Available => new(true, "Available");

    public static CrashReportingStatus Unavailable(string reason) => new(false, reason);

    public override string ToString() => Reason;
}
