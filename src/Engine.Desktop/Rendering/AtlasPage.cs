using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// One square texture that sprite pictures are packed into, row by row (shelves). A shelf whose pictures have
/// all been released takes new ones again, and empty shelves at the bottom give their rows back, so a page kept
/// alive by a few long-lived pictures does not hold dead ones for the run; a page left with none is disposed.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Padding = 1;
    private readonly List<Shelf> _shelves = new();
    private int _nextY;

    public AtlasPage(GraphicsDevice device, int size)
    {
        Size = size;
        Texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
    }

    public int Size { get; }
    public Texture2D Texture { get; }

    /// <summary>Pictures placed here that are still in use.</summary>
    public int Live { get; private set; }

    /// <summary>Copies the image into free space (with a border); null when it does not fit.</summary>
    public SpriteTexture? TryAdd(RasterImage image)
    {
        var w = image.Width + 2 * Padding;
        var h = image.Height + 2 * Padding;
        if (w > Size || h > Size) return null;
        if (Allocate(w, h) is not { } shelf) return null;
        var p = new Point(shelf.X - w, shelf.Y);
        // Sent straight from the image and a few thin strips: a padded copy would be one more large array
        // for the collector per picture, and those leave its large-object heap fragmented.
        Texture.SetData(0, new Rectangle(p.X + Padding, p.Y + Padding, image.Width, image.Height), image.Pixels, 0, image.Pixels.Length);
        WriteBorder(image, p.X, p.Y, w, h);
        Live++;
        shelf.Live++;
        return new SpriteTexture(Texture, new Rectangle(p.X + Padding, p.Y + Padding, image.Width, image.Height), this,
            image.VisibleBounds, image.IsOpaque);
    }

    // A transparent picture's border is transparent black. An opaque picture is drawn without blending, so its
    // border must not fade: it repeats the edge pixels, which samples as a texture of its own with clamping would.
    private void WriteBorder(RasterImage image, int x, int y, int w, int h)
    {
        var row = new byte[w * 4];
        var column = new byte[image.Height * 4];
        var pixels = image.Pixels;
        var stride = image.Width * 4;
        if (image.IsOpaque) EdgeRow(pixels, 0, stride, row);
        Texture.SetData(0, new Rectangle(x, y, w, 1), row, 0, row.Length);
        if (image.IsOpaque) EdgeRow(pixels, (image.Height - 1) * stride, stride, row);
        Texture.SetData(0, new Rectangle(x, y + h - 1, w, 1), row, 0, row.Length);
        if (image.IsOpaque) EdgeColumn(pixels, 0, stride, column);
        Texture.SetData(0, new Rectangle(x, y + Padding, 1, image.Height), column, 0, column.Length);
        if (image.IsOpaque) EdgeColumn(pixels, stride - 4, stride, column);
        Texture.SetData(0, new Rectangle(x + w - 1, y + Padding, 1, image.Height), column, 0, column.Length);
    }

    // One image row with its first and last pixel repeated once more at each end.
    private static void EdgeRow(byte[] pixels, int start, int stride, byte[] row)
    {
        Buffer.BlockCopy(pixels, start, row, 4, stride);
        Buffer.BlockCopy(pixels, start, row, 0, 4);
        Buffer.BlockCopy(pixels, start + stride - 4, row, row.Length - 4, 4);
    }

    private static void EdgeColumn(byte[] pixels, int offset, int stride, byte[] column)
    {
        for (var i = 0; i < column.Length / 4; i++) Buffer.BlockCopy(pixels, i * stride + offset, column, i * 4, 4);
    }

    /// <summary>Gives back the space of a picture placed here that is no longer drawn.</summary>
    public void Remove(SpriteTexture picture)
    {
        var y = picture.Region.Y - Padding;
        var shelf = _shelves.Find(s => s.Y == y) ?? throw new InvalidOperationException("The picture is not on this page.");
        Live--;
        if (--shelf.Live > 0) return;
        shelf.X = 0;
        while (_shelves.Count > 0 && _shelves[^1].Live == 0)
        {
            _nextY = _shelves[^1].Y;
            _shelves.RemoveAt(_shelves.Count - 1);
        }
    }

    private Shelf? Allocate(int w, int h)
    {
        foreach (var shelf in _shelves)
        {
            // A shelf takes pictures up to its height, but not much shorter ones, which would waste it.
            if (h <= shelf.Height && h * 4 >= shelf.Height * 3 && shelf.X + w <= Size)
            {
                shelf.X += w;
                return shelf;
            }
        }
        if (_nextY + h > Size) return null;
        var added = new Shelf { Y = _nextY, Height = h, X = w };
        _shelves.Add(added);
        _nextY += h;
        return added;
    }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int X;
        public int Live;
    }

    public void Dispose() => Texture.Dispose();
}
