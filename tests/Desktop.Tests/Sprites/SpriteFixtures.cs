using System.Text;
using Microsoft.Xna.Framework;
using PutAway.Engine.Desktop.Sprites;
using SkiaSharp;

namespace PutAway.Desktop.Tests.Sprites;

internal static class SpriteFixtures
{
    // 64 × 32: an opaque blue square on the left (2..30), a half-transparent red circle on the right (centre 48, 16, r 14).
    public const string SquareAndCircle = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="32">
          <rect x="2" y="2" width="28" height="28" fill="#0000ff"/>
          <circle cx="48" cy="16" r="14" fill="#ff0000" fill-opacity="0.5"/>
        </svg>
        """;

    public static byte[] Bytes(string svg) => Encoding.UTF8.GetBytes(svg);

    /// <summary>An SVG of the given size filled with one opaque rectangle.</summary>
    public static string FilledSvg(int width, int height)
        => $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="#00ff00"/></svg>""";

    /// <summary>A PNG whose pixels are given unpremultiplied, as image editors save them.</summary>
    public static byte[] Png(int width, int height, Func<int, int, SKColor> colour)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, colour(x, y));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A white image, opaque where the mask says so and transparent elsewhere.</summary>
    public static RasterImage Mask(int width, int height, Func<int, int, bool> opaque)
        => Alpha(width, height, (x, y) => opaque(x, y) ? (byte)255 : (byte)0);

    public static RasterImage Alpha(int width, int height, Func<int, int, byte> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels.AsSpan((y * width + x) * 4, 4).Fill(alpha(x, y));
        return new RasterImage(width, height, pixels);
    }

    public static Color PixelAt(RasterImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return new Color(image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }
}
