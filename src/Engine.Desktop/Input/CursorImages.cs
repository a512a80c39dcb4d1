/*
 * Sets the mouse cursor from a requested sprite and hot spot. Show ignores a repeat of the last
 * request; otherwise it takes the cursor from the dictionary or has Make rasterise it. The
 * dictionary owns those cursors until Dispose, while the shared arrow is never stored there.
 */
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Input;

/// <summary>
/// Shows the cursor the game asks for: a sprite at its natural pixel size with a hot spot, or the system arrow.
/// Cursors are made once per sprite and hot spot.
/// </summary>
internal sealed class CursorImages : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteRasterBatch _batch;
    private readonly Action<string> _warn;
    private readonly Dictionary<(Sprite, Point), MouseCursor?> _cursors = new();
    private (Sprite?, Point) _shown;

    public CursorImages(GraphicsDevice device, SpritePixelCache? cache, Action<string> warn)
    {
        _device = device;
        _batch = new SpriteRasterBatch(cache);
        _warn = warn;
    }

    public void Show(Sprite? sprite, Vector2 hotSpot)
    {
        // Fractions are cut off, so hot spots (3.7, 2.2) and (3, 2) share one cursor.
        var key = (sprite, new Point((int)hotSpot.X, (int)hotSpot.Y));
        if (key == _shown) return;
        _shown = key;
        if (sprite?.SourceFile == null)
        {
            Mouse.SetCursor(MouseCursor.Arrow);
            return;
        }
        if (!_cursors.TryGetValue((sprite, key.Item2), out var cursor))
        {
            cursor = Make(sprite, key.Item2);
            // A failure is stored as null, so the same key shows the arrow without another load or
            // warning.
            _cursors[(sprite, key.Item2)] = cursor;
        }
        Mouse.SetCursor(cursor ?? MouseCursor.Arrow);
    }

    private MouseCursor? Make(Sprite sprite, Point hotSpot)
    {
        var raster = _batch.Load([new SpriteRequest(sprite.SourceFile!, 1f)])[0];
        if (raster.Image is not { } image)
        {
            _warn($"Cursor sprite could not be drawn: {raster.Error}");
            return null;
        }
        // The system cursor expects straight (not premultiplied) alpha.
        var pixels = (byte[])image.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            // Alpha 0 would divide by zero; at 255 both forms are equal.
            if (a is 0 or 255) continue;
            // Colour 64 at alpha 128 becomes 127; the cap keeps a colour above its alpha from
            // wrapping in the byte.
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
        }
        using var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        // The hot spot must lie inside the picture: x = 40 on a 32-pixel width becomes 31.
        return MouseCursor.FromTexture2D(texture, Math.Clamp(hotSpot.X, 0, image.Width - 1), Math.Clamp(hotSpot.Y, 0, image.Height - 1));
    }

    public void Dispose()
    {
        foreach (var c in _cursors.Values) c?.Dispose();
        _cursors.Clear();
    }
}
