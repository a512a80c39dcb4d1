/*
 * Moves a value from whatever the getter returns in Begin to a fixed end, passing each step from
 * Apply to the setter. Begin must run first, or Apply blends from default(T).
 */
namespace PutAway.Engine;

/// <summary>A tween of a value reached through a getter (read at start) and a setter.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    /// <summary>
    /// Built once per T; an unsupported T therefore surfaces as a TypeInitializationException
    /// wrapping the NotSupportedException.
    /// </summary>
    private static readonly Func<T, T, float, T> Lerp = MakeLerp();

    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private T _start;

    public ValueTween(TweenService service, Func<T> getter, Action<T> setter, T end, float duration)
        : base(service, duration, null, service.DefaultEase)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _end = end;
    }

    private protected override void Begin() => _start = _getter();

    /// <summary>
    /// At t = 1 the exact end is written, since a + (b - a) * t can miss it by rounding.
    /// </summary>
    private protected override void Apply(float t) => _setter(t == 1f ? _end : Lerp(_start, _end, t));

    private static Func<T, T, float, T> MakeLerp()
    {
        // Held as object because C# has no direct conversion to Func of T; the matched arm makes
        // the final cast succeed.
        object lerp = typeof(T) switch
        {
            var x when x == typeof(float) => (Func<float, float, float, float>)((a, b, t) => a + (b - a) * t),
            var x when x == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)((a, b, t) => a + (b - a) * t),
            var x when x == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)((a, b, t) => a + (b - a) * t),
            var x when x == typeof(Color) => (Func<Color, Color, float, Color>)Color.Lerp,
            _ => throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported."),
        };
        return (Func<T, T, float, T>)lerp;
    }
}
