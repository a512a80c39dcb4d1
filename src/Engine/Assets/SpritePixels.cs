namespace PutAway.Engine;

/// <summary>
/// Pixels a game writes itself (a scratch-off cover, say), drawn through a <see cref="Sprite"/> whose
/// <see cref="Sprite.Pixels"/> is this. Rows run from the top; each pixel is premultiplied RGBA packed as
/// R | G &lt;&lt; 8 | B &lt;&lt; 16 | A &lt;&lt; 24. Writers change <see cref="Data"/> in place and mark the rows they touched;
/// the backend uploads only those rows, into the one texture it made for these pixels. Main thread only.
/// </summary>
public sealed class SpritePixels
{
    private int _dirtyTop = int.MaxValue;
    private int _dirtyBottom = -1;

    public SpritePixels(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Pixels need a positive size.");
        Width = width;
        Height = height;
        Data = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, row by row from the top.</summary>
    public uint[] Data { get; }

    /// <summary>Whether some rows changed since the backend last took them.</summary>
    public bool IsDirty => _dirtyBottom >= _dirtyTop;

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    /// <summary>Marks rows <paramref name="top"/> to <paramref name="bottom"/> (inclusive, clamped) as changed.</summary>
    public void MarkRows(int top, int bottom)
    {
        top = Math.Max(0, top);
        bottom = Math.Min(Height - 1, bottom);
        if (bottom < top) return;
        if (top < _dirtyTop) _dirtyTop = top;
        if (bottom > _dirtyBottom) _dirtyBottom = bottom;
    }

    public void MarkAll() => MarkRows(0, Height - 1);

    /// <summary>The changed rows since the last call (first row and count), and forgets them; false when none changed.</summary>
    public bool TakeDirtyRows(out int top, out int count)
    {
        top = _dirtyTop;
        count = _dirtyBottom - _dirtyTop + 1;
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
        return count > 0;
    }
}
