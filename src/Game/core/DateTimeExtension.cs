namespace PutAway.Game;

/// <summary>Wall-clock conversions; saved clock times are whole seconds since 1970-01-01 00:00 of the local clock.</summary>
public static class DateTimeExtension
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Whole seconds from 1970-01-01 00:00 to the date's wall-clock time (its kind is ignored), truncated.</summary>
    public static long TotalSeconds(this DateTime date) =>
        (DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - Epoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Whole days from 1970-01-01 00:00 to the date's wall-clock time.</summary>
    public static int TotalDays(this DateTime date) => (int)(date.TotalSeconds() / UserConstants.SecondsInDay);
}
