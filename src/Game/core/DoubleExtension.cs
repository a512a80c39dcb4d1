namespace PutAway.Game;

public static class DoubleExtension
{
    /// <summary>Rounds to the nearest integer, halves to even. Throws <see cref="OverflowException"/> outside the 32-bit range or for NaN.</summary>
    public static int ToInt32(this double value) => Convert.ToInt32(value);
}
