using System.Globalization;

namespace PutAway.Game;

/// <summary>A duration split into days, hours, minutes and seconds, with the text forms of countdowns.</summary>
public sealed class SeparatedTime
{
    private readonly int days;
    private readonly int hours;
    private readonly int minutes;
    private readonly int seconds;

    public SeparatedTime(int days, int hours, int minutes, int seconds)
    {
        this.days = days;
        this.hours = hours;
        this.minutes = minutes;
        this.seconds = seconds;
    }

    public int Days => days;
    public int Hours => hours;
    public int Minutes => minutes;
    public int Seconds => seconds;

    // Summed in 64 bits so that long durations do not wrap around.
    public float TotalSeconds() => (long)days * UserConstants.SecondsInDay + (long)hours * 3600 + (long)minutes * 60 + seconds;

    /// <summary>Splits a count of seconds; a negative count gives negative parts.</summary>
    public static SeparatedTime SeparateTime(int seconds)
    {
        var s = seconds % 60;
        var totalMinutes = (seconds - s) / 60;
        var m = totalMinutes - (seconds - s) / 3600 * 60;
        var totalHours = (totalMinutes - m) / 60;
        var h = totalHours % 24;
        var d = (totalHours - h) / 24;
        return new SeparatedTime(d, h, m, s);
    }

    /// <summary>Rounds to the nearest whole second (halves to even), then splits.</summary>
    public static SeparatedTime SeparateTime(float seconds) => SeparateTime(((double)seconds).ToInt32());

    /// <summary>Two digits at least: 7 gives "07", 10 gives "10"; a negative number keeps its sign in front ("-07").</summary>
    public static string FormatTime(int time)
    {
        if (time < 0) return "-" + FormatTime(-(long)time);
        return time > 9 ? time.ToString(CultureInfo.InvariantCulture) : "0" + time.ToString(CultureInfo.InvariantCulture);
    }

    private static string FormatTime(long time) =>
        time > 9 ? time.ToString(CultureInfo.InvariantCulture) : "0" + time.ToString(CultureInfo.InvariantCulture);

    /// <summary>"{days}{dayString}" when at least a day is left, otherwise hh{split}mm{split}ss.</summary>
    public static string GetFormatString(int seconds, string dayString, string splitSymbol)
    {
        var t = SeparateTime(seconds);
        if (t.days > 0) return t.days.ToString(CultureInfo.InvariantCulture) + dayString;
        return FormatTime(t.hours) + splitSymbol + FormatTime(t.minutes) + splitSymbol + FormatTime(t.seconds);
    }

    /// <summary>Whole hours (days folded in, may exceed two digits), minutes and seconds: 90061 gives 25:01:01.</summary>
    public static string GetFormatString(int seconds, string splitSymbol)
    {
        var t = SeparateTime(seconds);
        var totalHours = t.days * 24 + t.hours;
        return FormatTime(totalHours) + splitSymbol + FormatTime(t.minutes) + splitSymbol + FormatTime(t.seconds);
    }

    public static string GetFormatString(float seconds, string dayString, string splitSymbol) =>
        GetFormatString(((double)seconds).ToInt32(), dayString, splitSymbol);

    public static string GetFormatString(float seconds, string splitSymbol) =>
        GetFormatString(((double)seconds).ToInt32(), splitSymbol);

    public override string ToString() => $"{days}d {hours}h {minutes}m {seconds}s";
}
