namespace PutAway.Engine;

/// <summary>
/// An animated value of a clip, bound by a child path ("" is the animated object itself) and either a
/// <see cref="Property"/> ("position.x|y|z", "localPosition.x|y|z", "rotation.z", "scale.x|y|z", "active",
/// "color.r|g|b|a", "sprite") or a <see cref="Component"/> type name with a <see cref="Field"/> (a field or
/// property of type float, int, bool or double). Int members take the value rounded down; bools and
/// "active" are true from 0.5. A "sprite" curve's values index <see cref="Sprites"/>.
/// </summary>
public sealed class ClipCurve
{
    private float[]? _tangents;
    private int _preparedCount = -1;

    public string Path { get; set; } = "";
    public string? Property { get; set; }
    public string? Component { get; set; }
    public string? Field { get; set; }
    public List<Keyframe> Keys { get; } = new();
    public List<Sprite> Sprites { get; } = new();

    /// <summary>The curve's value at <paramref name="time"/>; before the first key and after the last it holds their values.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        var n = keys.Count;
        if (n == 0) return 0f;
        if (_preparedCount != n) Prepare();
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[lo + 1];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var u = (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case KeyInterpolation.Constant:
                return a.Value;
            case KeyInterpolation.Smooth:
                var u2 = u * u;
                var u3 = u2 * u;
                return (2f * u3 - 3f * u2 + 1f) * a.Value + (u3 - 2f * u2 + u) * span * _tangents![lo] +
                       (-2f * u3 + 3f * u2) * b.Value + (u3 - u2) * span * _tangents[lo + 1];
            default:
                return a.Value + (b.Value - a.Value) * u;
        }
    }

    private void Prepare()
    {
        var sorted = Keys.OrderBy(k => k.Time).ToList();
        Keys.Clear();
        Keys.AddRange(sorted);
        var n = Keys.Count;
        _tangents = new float[n];
        for (var i = 1; i < n - 1; i++)
        {
            var dt = Keys[i + 1].Time - Keys[i - 1].Time;
            _tangents[i] = dt > 0f ? (Keys[i + 1].Value - Keys[i - 1].Value) / dt : 0f;
        }
        _preparedCount = n;
    }

    public override string ToString() => $"'{Path}' {Property ?? $"{Component}.{Field}"}";
}
