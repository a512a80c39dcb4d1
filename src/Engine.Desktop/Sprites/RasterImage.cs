using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// A decoded sprite image: RGBA8888, 4 bytes per pixel, rows top to bottom with no padding
/// (row stride = <see cref="Width"/> × 4). Pixels from this folder's loaders are always premultiplied
/// (colour channels already multiplied by alpha), which is what a texture drawn with
/// <c>BlendState.AlphaBlend</c> expects.
/// </summary>
public sealed record RasterImage
{
    public RasterImage(int width, int height, byte[] pixels, bool isPremultiplied = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.LongLength != (long)width * height * 4)
            throw new ArgumentException($"Expected {(long)width * height * 4} bytes for {width}×{height} RGBA, got {pixels.LongLength}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        IsPremultiplied = isPremultiplied;
        (VisibleBounds, IsOpaque) = MeasureAlpha(width, height, pixels);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Shared, not copied: do not change it after handing it out.</summary>
    public byte[] Pixels { get; }

    /// <summary>True when the colour channels are premultiplied by alpha.</summary>
    public bool IsPremultiplied { get; }

    /// <summary>
    /// Smallest rectangle (rows from the top) holding every pixel that is not fully transparent; empty when none
    /// is. Measured once here, on the thread that made the image, so that drawing can skip empty margins.
    /// </summary>
    public Rectangle VisibleBounds { get; }

    /// <summary>True when every pixel is fully opaque, so the picture can be drawn without blending.</summary>
    public bool IsOpaque { get; }

    /// <summary>Alpha (0–255) of the pixel at column x, row y counted from the top.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    private static (Rectangle Visible, bool Opaque) MeasureAlpha(int width, int height, byte[] pixels)
    {
        int left = width, right = -1, top = -1, bottom = -1;
        var opaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4 + 3;
            int first = -1, last = -1;
            for (var x = 0; x < width; x++)
            {
                var a = pixels[row + x * 4];
                if (a == 0) { opaque = false; continue; }
                if (a != 255) opaque = false;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        return top < 0 ? (Rectangle.Empty, false) : (new Rectangle(left, top, right - left + 1, bottom - top + 1), opaque);
    }
}
