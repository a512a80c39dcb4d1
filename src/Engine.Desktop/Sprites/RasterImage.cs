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
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, top row first. Shared, not copied: do not change it after handing it out.</summary>
    public byte[] Pixels { get; }

    /// <summary>True when the colour channels are premultiplied by alpha.</summary>
    public bool IsPremultiplied { get; }

    /// <summary>Alpha (0–255) of the pixel at column x, row y counted from the top.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];
}
