namespace PutAway.Game;

/// <summary>
/// The scratch-off cover over the hint picture. Its pixels live in one <see cref="SpritePixels"/> made when the
/// cover is created; the pointer rubs them away along its path with a soft round brush, in place, so a stroke
/// costs only the pixels near it and never a new texture. Once <see cref="RevealFraction"/> of the cover is
/// gone the rest fades away.
/// </summary>
public sealed class Erase : Component, IUpdatable
{
    /// <summary>Brush radius as a fraction of the cover's width; its edge softens over the outer quarter.</summary>
    public float brushSize = 0.08f;

    /// <summary>The share of the cover rubbed away after which the whole picture shows.</summary>
    public float revealFraction = 0.55f;

    /// <summary>Cover pixels across (0: one per screen pixel of the cover's width); the height follows the cover's shape.</summary>
    public int resolution;

    /// <summary>A hint line over the cover ("Scratch to see the hint"); fades as the cover goes.</summary>
    public UiText? prompt;

    public const float FadeSeconds = 0.35f;

    private UiImage? _image;
    private SpritePixels _pixels = null!;
    private uint[] _pattern = null!;
    private byte[] _mask = null!;
    private int _covered;
    private int _total;
    private bool _stroke;
    private Vector2 _last;
    private float _fade = -1f;

    /// <summary>The share of the cover rubbed away so far (0 to 1).</summary>
    public float Revealed => _total == 0 ? 1f : 1f - (float)_covered / _total;

    /// <summary>Whether the picture shows in full.</summary>
    public bool IsRevealed => _fade >= 0f;

    public SpritePixels Pixels => _pixels;

    protected override void OnCreated()
    {
        _image = GetComponent<UiImage>();
        var rect = GetComponent<UiRect>();
        var aspect = rect != null && rect.sizeDelta.X > 0 ? rect.sizeDelta.Y / rect.sizeDelta.X : 1f;
        var width = Math.Max(8, resolution > 0 ? resolution : (int)MathF.Round(rect?.sizeDelta.X ?? 256));
        var height = Math.Max(8, (int)MathF.Round(width * aspect));
        _pixels = new SpritePixels(width, height);
        _pattern = ScratchCoverPattern.Make(width, height);
        _mask = new byte[width * height];
        if (_image != null)
            _image.sprite = new Sprite { Name = "scratch cover", PixelWidth = width, PixelHeight = height, Pixels = _pixels };
        ResetCover();
    }

    /// <summary>Covers the picture again, whole.</summary>
    public void ResetCover()
    {
        Array.Copy(_pattern, _pixels.Data, _pattern.Length);
        _total = _covered = 0;
        for (var i = 0; i < _pattern.Length; i++)
        {
            var covered = _pattern[i] >> 24 >= 128;
            _mask[i] = (byte)(_pattern[i] >> 24);
            if (covered) _total++;
        }
        _covered = _total;
        _pixels.MarkAll();
        _fade = -1f;
        _stroke = false;
        SetAlpha(1f);
    }

    /// <summary>Starts a stroke at <paramref name="screen"/>; the image stops catching the pointer so the drag stays with the panel.</summary>
    public void Down(Vector2 screen)
    {
        if (_image != null) _image.raycastTarget = false;
        _stroke = true;
        _last = ToPixels(screen);
    }

    public void Down() => Down(_last);

    public void Up()
    {
        if (_image != null) _image.raycastTarget = true;
        _stroke = false;
    }

    /// <summary>Rubs the cover away from the stroke's last point to <paramref name="screen"/> (screen pixels, origin bottom-left).</summary>
    public void Draw(Vector2 screen)
    {
        var to = ToPixels(screen);
        var from = _stroke ? _last : to;
        _stroke = true;
        _last = to;
        if (_fade >= 0f) return;
        RubSegment(from, to);
        if (Revealed >= revealFraction) _fade = 0f;
        // The line asking to scratch gives way as soon as the picture starts to show.
        else SetPromptAlpha(1f - Math.Clamp(Revealed * 5f, 0f, 1f));
    }

    public void Update()
    {
        if (_fade < 0f || _fade >= FadeSeconds) return;
        _fade = MathF.Min(FadeSeconds, _fade + Runtime.Time.DeltaTime);
        SetAlpha(1f - _fade / FadeSeconds);
    }

    /// <summary>One stroke piece: every pixel within the brush of the segment loses cover down to the brush's depth there.</summary>
    internal void RubSegment(Vector2 from, Vector2 to)
    {
        var w = _pixels.Width;
        var h = _pixels.Height;
        var radius = MathF.Max(1f, brushSize * w);
        var hard = radius * 0.75f;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(from.X, to.X) - radius));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(from.X, to.X) + radius));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(from.Y, to.Y) - radius));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(from.Y, to.Y) + radius));
        if (x1 < x0 || y1 < y0) return;
        var seg = to - from;
        var segLen2 = seg.LengthSquared();
        var r2 = radius * radius;
        var data = _pixels.Data;
        for (var y = y0; y <= y1; y++)
        {
            var row = y * w;
            var py = y + 0.5f;
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, py);
                var t = segLen2 > 0f ? Math.Clamp(Vector2.Dot(p - from, seg) / segLen2, 0f, 1f) : 0f;
                var d2 = Vector2.DistanceSquared(p, from + seg * t);
                if (d2 >= r2) continue;
                var d = MathF.Sqrt(d2);
                var keep = d <= hard ? 0f : (d - hard) / (radius - hard);
                var i = row + x;
                var old = _mask[i];
                var target = (byte)(keep * old);
                if (target >= old) continue;
                if (old >= 128 && target < 128) _covered--;
                _mask[i] = target;
                data[i] = Scale(_pattern[i], target, (byte)(_pattern[i] >> 24));
            }
        }
        _pixels.MarkRows(y0, y1);
    }

    private static uint Scale(uint pattern, byte alpha, byte patternAlpha)
    {
        if (patternAlpha == 0) return 0;
        var f = alpha * 257 / patternAlpha;
        uint Channel(int shift) => (uint)(((pattern >> shift & 0xFF) * f) >> 8) << shift;
        return Channel(0) | Channel(8) | Channel(16) | (uint)alpha << 24;
    }

    private Vector2 ToPixels(Vector2 screen)
    {
        var rect = GetComponent<UiRect>()?.Rect ?? new RectangleF(0, 0, _pixels.Width, _pixels.Height);
        var u = rect.Width > 0 ? (screen.X - rect.X) / rect.Width : 0f;
        var v = rect.Height > 0 ? (rect.Y + rect.Height - screen.Y) / rect.Height : 0f;
        return new Vector2(u * _pixels.Width, v * _pixels.Height);
    }

    private void SetAlpha(float alpha)
    {
        if (_image != null) _image.color = new Color(255, 255, 255, (int)MathF.Round(255 * alpha));
        SetPromptAlpha(alpha);
    }

    private void SetPromptAlpha(float alpha)
    {
        if (prompt != null && prompt.IsAlive && (alpha < prompt.color.A / 255f || alpha >= 1f))
            prompt.color = new Color(prompt.color.R, prompt.color.G, prompt.color.B, (int)MathF.Round(255 * alpha));
    }
}
