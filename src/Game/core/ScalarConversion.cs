using System.Globalization;

namespace PutAway.Game;

/// <summary>
/// Turns a stored scalar into the type a reader asks for. Integers read back from JSON are 64-bit, older
/// versions kept booleans as 0/1, and a key may have changed type between versions.
/// </summary>
internal static class ScalarConversion
{
    public static bool TryConvert<T>(object? stored, out T result)
    {
        if (stored is T same)
        {
            result = same;
            return true;
        }
        var converted = Convert(stored, typeof(T));
        if (converted is T t)
        {
            result = t;
            return true;
        }
        result = default!;
        return false;
    }

    private static object? Convert(object? stored, Type target)
    {
        if (stored == null) return null;
        if (target == typeof(int)) return ToLong(stored) is { } l and >= int.MinValue and <= int.MaxValue ? (int)l : null;
        if (target == typeof(long)) return ToLong(stored);
        if (target == typeof(bool)) return ToBool(stored);
        if (target == typeof(double)) return ToDouble(stored);
        if (target == typeof(float)) return ToDouble(stored) is { } d ? (float)d : null;
        if (target == typeof(string)) return ToText(stored);
        return null;
    }

    private static long? ToLong(object v) => v switch
    {
        long l => l,
        int i => i,
        bool b => b ? 1 : 0,
        double d when double.IsFinite(d) && Math.Round(d, MidpointRounding.ToEven) is var r && r >= long.MinValue && r < 9.2233720368547758E18 => (long)r,
        float f => ToLong((double)f),
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
        _ => null,
    };

    // The old store kept booleans as integers, and only 1 meant true; keep that rule for every number.
    private static bool? ToBool(object v) => v switch
    {
        bool b => b,
        long l => l == 1,
        int i => i == 1,
        double d => d == 1,
        float f => f == 1,
        string s when bool.TryParse(s, out var b) => b,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l == 1,
        _ => null,
    };

    private static double? ToDouble(object v) => v switch
    {
        double d => d,
        float f => f,
        long l => l,
        int i => i,
        bool b => b ? 1 : 0,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => null,
    };

    private static string? ToText(object v) => v switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString(),
    };
}
