using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Svg.Skia;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// One parsed SVG sprite, ready to be rasterised at any scale. Parsing is the slow part (the very first
/// parse in a process costs about 0.3 s while Svg.Skia warms up), so parse once and rasterise as often as needed.
/// Separate instances may be used on separate threads at once; do not share one instance between threads.
/// Also decodes PNG sprites into the same <see cref="RasterImage"/> form.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    /// <summary>Largest side, in pixels, a raster may have; larger requests are refused rather than allocated.</summary>
    public const int MaxPixelSide = 16384;

    private static readonly Lock WarmUpLock = new();
    private static volatile bool _warmedUp;

    private readonly SKSvg _svg;
    private readonly SKPicture _picture;
    private readonly SKRect _bounds;

    /// <summary>Parses SVG bytes; throws <see cref="InvalidDataException"/> when they are not a drawable SVG.</summary>
    public SvgRasterizer(byte[] svg)
    {
        ArgumentNullException.ThrowIfNull(svg);
        _svg = new SKSvg();
        try
        {
            _picture = LoadWarm(_svg, svg);
        }
        catch
        {
            _svg.Dispose();
            throw;
        }
        _bounds = _picture.CullRect;
        NaturalSize = new Vector2(_bounds.Width, _bounds.Height);
    }

    /// <summary>
    /// Size in SVG user units ("source pixels"): the root's width and height, else its viewBox size.
    /// </summary>
    public Vector2 NaturalSize { get; }

    /// <summary>
    /// Draws the whole SVG into a premultiplied RGBA image of <see cref="PixelSizeAt"/>(NaturalSize, scale) pixels.
    /// The picture is stretched to fill it exactly, so its edges stay on the image edges when the size was rounded up.
    /// </summary>
    public RasterImage Rasterize(float scale)
    {
        var (width, height) = PixelSizeAt(NaturalSize, scale);
        return Render(width, height, canvas =>
        {
            canvas.Scale(width / _bounds.Width, height / _bounds.Height);
            canvas.Translate(-_bounds.Left, -_bounds.Top);
            canvas.DrawPicture(_picture);
        });
    }

    /// <summary>
    /// Decodes PNG (or any format Skia reads) bytes and resamples them by <paramref name="scale"/>; the natural size is
    /// the file's own pixel size. Throws <see cref="InvalidDataException"/> when the bytes do not decode.
    /// </summary>
    public static RasterImage DecodePng(byte[] png, float scale, out Vector2 naturalSize)
    {
        ArgumentNullException.ThrowIfNull(png);
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("Not a readable PNG image.");
        using var bitmap = SKBitmap.Decode(codec) ?? throw new InvalidDataException("The PNG image data is damaged.");
        naturalSize = new Vector2(bitmap.Width, bitmap.Height);
        var (width, height) = PixelSizeAt(naturalSize, scale);
        using var image = SKImage.FromBitmap(bitmap);
        var sampling = width == bitmap.Width && height == bitmap.Height
            ? new SKSamplingOptions(SKFilterMode.Nearest)
            : new SKSamplingOptions(SKCubicResampler.Mitchell);
        return Render(width, height, canvas => canvas.DrawImage(image, new SKRect(0, 0, width, height), sampling));
    }

    /// <summary>Pixel size of a sprite of the given natural size at a scale: each side rounded up, at least 1.</summary>
    public static (int Width, int Height) PixelSizeAt(Vector2 naturalSize, float scale)
    {
        if (!(scale > 0 && float.IsFinite(scale)))
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "Scale must be a positive finite number.");
        return (Side(naturalSize.X * scale), Side(naturalSize.Y * scale));

        // The small allowance keeps 64 × 1.1 = 70.40001 from becoming 71.
        static int Side(float pixels)
        {
            var side = Math.Max(1.0, Math.Ceiling(pixels - 0.001));
            if (side > MaxPixelSide)
                throw new InvalidDataException($"A raster side of {side} pixels is larger than {MaxPixelSide}.");
            return (int)side;
        }
    }

    /// <summary>
    /// Pays Svg.Skia's one-time start-up cost now (about 0.3 s); call it early on a worker thread to hide it.
    /// Optional: the first parse does it anyway.
    /// </summary>
    public static void WarmUp()
    {
        using var svg = new SvgRasterizer("""<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"><rect width="1" height="1"/></svg>"""u8.ToArray());
        svg.Rasterize(1);
    }

    public void Dispose() => _svg.Dispose();

    // Many threads making their first parse together take longer than one thread warming up while the rest wait
    // (about 0.44 s against 0.34 s for 50 sprites on 15 cores), so the first parse in the process goes alone.
    private static SKPicture LoadWarm(SKSvg svg, byte[] bytes)
    {
        if (_warmedUp)
            return Load(svg, bytes);
        lock (WarmUpLock)
        {
            if (_warmedUp)
                return Load(svg, bytes);
            try
            {
                return Load(svg, bytes);
            }
            finally
            {
                _warmedUp = true;
            }
        }
    }

    private static SKPicture Load(SKSvg svg, byte[] bytes)
    {
        SKPicture? picture;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            picture = svg.Load(stream);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"Not a readable SVG: {e.Message}", e);
        }
        if (picture is null)
            throw new InvalidDataException("The SVG has nothing to draw.");
        var bounds = picture.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0 && float.IsFinite(bounds.Width) && float.IsFinite(bounds.Height)))
            throw new InvalidDataException($"The SVG has no usable size ({bounds.Width}×{bounds.Height}).");
        return picture;
    }

    // Skia draws straight into the managed array, so no copy is made.
    private static RasterImage Render(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize64];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"Skia could not make a {width}×{height} surface.");
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
            surface.Flush();
        }
        finally
        {
            pin.Free();
        }
        return new RasterImage(width, height, pixels);
    }
}
