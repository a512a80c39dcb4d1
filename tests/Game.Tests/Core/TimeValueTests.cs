/*
 * Checks the conversions between second counts, separated times, display texts, dates and int
 * values. The tests share no state: each builds its input, makes the call and compares the result
 * with fixed values. Two rules recur, namely that halves round to the even neighbour and that a
 * number outside the int range throws instead of wrapping.
 */
namespace PutAway.Game.Tests.Core;

public class TimeValueTests
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, hence one of each part. For a negative total the parts carry
    /// the sign: -61 gives -1 minute and -1 second, not a borrowed minute with 59 seconds.
    /// </summary>
    [Theory]
    [InlineData(90061, 1, 1, 1, 1)]
    [InlineData(59, 0, 0, 0, 59)]
    [InlineData(86400, 1, 0, 0, 0)]
    [InlineData(3599, 0, 0, 59, 59)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(-61, 0, 0, -1, -1)]
    public void Seconds_split_into_days_hours_minutes_and_seconds(int total, int days, int hours, int minutes, int seconds)
    {
        var t = SeparatedTime.SeparateTime(total);
        Assert.Equal((days, hours, minutes, seconds), (t.Days, t.Hours, t.Minutes, t.Seconds));
    }

    /// <summary>
    /// 59.5 rounds to the even 60 and becomes one minute, while 58.5 rounds down to 58. Rounding
    /// before the split lets 3599.6 carry up to a full hour, so no part can show 60.
    /// </summary>
    [Theory]
    [InlineData(59.5f, 0, 1, 0)]
    [InlineData(58.5f, 0, 0, 58)]
    [InlineData(3599.6f, 1, 0, 0)]
    public void Float_seconds_round_half_to_even_before_the_split(float total, int hours, int minutes, int seconds)
    {
        var t = SeparatedTime.SeparateTime(total);
        Assert.Equal((0, hours, minutes, seconds), (t.Days, t.Hours, t.Minutes, t.Seconds));
    }

    /// <summary>
    /// The minus sign does not count as a digit, so -5 becomes "-05". int.MinValue is included
    /// because it has no positive int counterpart, and code that negates its input would fail on
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(125, "125")]
    [InlineData(-5, "-05")]
    [InlineData(int.MinValue, "-2147483648")]
    public void FormatTime_gives_at_least_two_digits(int value, string expected) =>
        Assert.Equal(expected, SeparatedTime.FormatTime(value));

    /// <summary>
    /// From one day on, the rest is dropped: 90061 loses its 01:01:01. The label is appended as
    /// given, so its leading space belongs to the argument. 86399 is the last value that still
    /// shows the clock.
    /// </summary>
    [Theory]
    [InlineData(90061, "1 day")]
    [InlineData(86399, "23:59:59")]
    [InlineData(59, "00:00:59")]
    public void Day_form_shows_days_alone_or_the_clock_below_a_day(int seconds, string expected) =>
        Assert.Equal(expected, SeparatedTime.GetFormatString(seconds, " day", ":"));

    /// <summary>
    /// 90061 is 24 + 1 hours, so the clock starts at 25. Hours may grow beyond two digits, as
    /// 360000 / 3600 = 100 shows.
    /// </summary>
    [Theory]
    [InlineData(90061, ":", "25:01:01")]
    [InlineData(59, ":", "00:00:59")]
    [InlineData(360000, ".", "100.00.00")]
    public void Hours_form_folds_days_into_hours(int seconds, string split, string expected) =>
        Assert.Equal(expected, SeparatedTime.GetFormatString(seconds, split));

    [Fact]
    public void Float_forms_round_like_the_split()
    {
        Assert.Equal("00:01:00", SeparatedTime.GetFormatString(59.5f, ":"));
        Assert.Equal("00:00:58", SeparatedTime.GetFormatString(58.5f, "d", ":"));
    }

    /// <summary>
    /// 30000 days are 2,592,000,000 seconds, more than an int can hold, so this row fails if the
    /// parts are multiplied as ints.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, 172800f)]
    [InlineData(1, 1, 1, 1, 90061f)]
    [InlineData(30000, 0, 0, 0, 2592000000f)]
    public void TotalSeconds_sums_the_parts(int d, int h, int m, int s, float expected) =>
        Assert.Equal(expected, new SeparatedTime(d, h, m, s).TotalSeconds());

    [Fact]
    public void Asset_gives_a_new_separated_time_with_its_values()
    {
        var asset = new SeparatedTimeAsset { days = 1, hours = 2, minutes = 3, seconds = 4 };
        var t = asset.SeparatedTime;
        // Each read of the property builds a new object, so two reads must not return the same
        // one.
        Assert.NotSame(t, asset.SeparatedTime);
        Assert.Equal(93784f, t.TotalSeconds());
    }

    [Fact]
    public void Date_is_midnight_of_that_day()
    {
        var date = new SeparatedDate(2026, 3, 14).GetDateTime();
        Assert.Equal(new DateTime(2026, 3, 14), date);
        Assert.Equal(TimeSpan.Zero, date.TimeOfDay);
    }

    /// <summary>
    /// Part days are dropped toward zero, so noon on the last day of 1969, half a day before the
    /// start, gives 0 and not -1. 20454 is 56 years of 365 days plus 14 leap days.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00", 0)]
    [InlineData("1970-01-01T23:59:59", 0)]
    [InlineData("1970-01-02T00:00:00", 1)]
    [InlineData("2026-01-01T12:00:00", 20454)]
    [InlineData("1969-12-31T12:00:00", 0)]
    public void TotalDays_counts_whole_days_since_1970(string when, int expected) =>
        Assert.Equal(expected, DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture).TotalDays());

    /// <summary>
    /// The clock reading is used as it stands, with no shift to UTC, so the result of 86400 + 1 is
    /// the same in every time zone.
    /// </summary>
    [Fact]
    public void TotalSeconds_of_a_date_ignores_its_kind()
    {
        var local = new DateTime(1970, 1, 2, 0, 0, 1, DateTimeKind.Local);
        Assert.Equal(86401, local.TotalSeconds());
        Assert.Equal(86401, DateTime.SpecifyKind(local, DateTimeKind.Utc).TotalSeconds());
    }

    /// <summary>
    /// 2147483647.4 lies above int.MaxValue yet is accepted, because the range applies to the
    /// rounded value.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(2147483647.4, int.MaxValue)]
    public void Double_rounds_to_int_with_halves_to_even(double value, int expected) =>
        Assert.Equal(expected, value.ToInt32());

    [Theory]
    [InlineData(2147483648.0)]
    [InlineData(-2147483649.0)]
    [InlineData(double.NaN)]
    public void Double_outside_the_int_range_fails(double value) =>
        Assert.Throws<OverflowException>(() => value.ToInt32());

    /// <summary>
    /// These values lie one past either end; an unchecked cast would silently turn 2147483648 into
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2147483648L)]
    [InlineData(-2147483649L)]
    public void Long_outside_the_int_range_fails(long value) =>
        Assert.Throws<OverflowException>(() => value.ToInt32());

    [Fact]
    public void Long_inside_the_int_range_keeps_its_value() =>
        Assert.Equal(int.MinValue, ((long)int.MinValue).ToInt32());
}
