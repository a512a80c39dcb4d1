namespace PutAway.Game;

public static class LongExtensions
{
    /// <summary>The same value as a 32-bit integer. Throws <see cref="OverflowException"/> outside the 32-bit range.</summary>
    public static int ToInt32(this long value) => checked((int)value);
}
