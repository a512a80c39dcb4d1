using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// One square texture that sprite pictures are packed into, row by row (shelves). Space is never reused; a page
/// whose pictures have all been replaced is disposed.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Padding = 1;
    private readonly List<(int Y, int Height, int X)> _shelves = new();
    private int _nextY;

    public AtlasPage(GraphicsDevice device, int size)
    {
        Size = size;
        Texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
    }

    public int Size { get; }
    public Texture2D Texture { get; }

    /// <summary>Pictures placed here that are still in use.</summary>
    public int Live { get; set; }

    /// <summary>Copies the image into free space (with a transparent border); null when it does not fit.</summary>
    public SpriteTexture? TryAdd(RasterImage image)
    {
        var w = image.Width + 2 * Padding;
        var h = image.Height + 2 * Padding;
        if (w > Size || h > Size) return null;
        var at = Allocate(w, h);
        if (at is not { } p) return null;
        // Borrowed: a sharper picture arriving while the level rests would otherwise allocate its size again.
        var length = w * h * 4;
        var padded = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            Array.Clear(padded, 0, length);
            for (var row = 0; row < image.Height; row++)
                Buffer.BlockCopy(image.Pixels, row * image.Width * 4, padded, ((row + Padding) * w + Padding) * 4, image.Width * 4);
            if (image.IsOpaque) RepeatEdges(padded, w, h);
            Texture.SetData(0, new Rectangle(p.X, p.Y, w, h), padded, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(padded);
        }
        Live++;
        return new SpriteTexture(Texture, new Rectangle(p.X + Padding, p.Y + Padding, image.Width, image.Height), this,
            image.VisibleBounds, image.IsOpaque);
    }

    // An opaque picture is drawn without blending, so its border must not fade to transparent black: it
    // repeats the edge pixels, which samples as a texture of its own with clamping would.
    private static void RepeatEdges(byte[] padded, int w, int h)
    {
        var stride = w * 4;
        for (var row = Padding; row < h - Padding; row++)
        {
            var at = row * stride;
            Buffer.BlockCopy(padded, at + Padding * 4, padded, at, 4);
            Buffer.BlockCopy(padded, at + (w - 1 - Padding) * 4, padded, at + (w - 1) * 4, 4);
        }
        Buffer.BlockCopy(padded, Padding * stride, padded, 0, stride);
        Buffer.BlockCopy(padded, (h - 1 - Padding) * stride, padded, (h - 1) * stride, stride);
    }

    private Point? Allocate(int w, int h)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var (y, height, x) = _shelves[i];
            // A shelf takes pictures up to its height, but not much shorter ones, which would waste it.
            if (h <= height && h * 4 >= height * 3 && x + w <= Size)
            {
                _shelves[i] = (y, height, x + w);
                return new Point(x, y);
            }
        }
        if (_nextY + h > Size) return null;
        _shelves.Add((_nextY, h, w));
        _nextY += h;
        return new Point(0, _nextY - h);
    }

    public void Dispose() => Texture.Dispose();
}
