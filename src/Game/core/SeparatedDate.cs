namespace PutAway.Game;

/// <summary>A calendar date.</summary>
public sealed class SeparatedDate
{
    private readonly int year;
    private readonly int month;
    private readonly int day;

    public SeparatedDate(int year, int month, int day)
    {
        this.year = year;
        this.month = month;
        this.day = day;
    }

    public int Year => year;
    public int Month => month;
    public int Day => day;

    /// <summary>The date at midnight, local time. Throws for a date that does not exist.</summary>
    public DateTime GetDateTime() => new(year, month, day, 0, 0, 0, DateTimeKind.Local);

    public override string ToString() => $"{year:D4}-{month:D2}-{day:D2}";
}
