/*
 * Gives sprites that carry their own pixels one texture per SpritePixels object, matched by
 * reference, so sprites sharing the object share the texture. Need calls NeedPixels on the way to
 * drawing. These textures are not in _entries, so ReleaseUnused leaves them alone and they last
 * until Dispose.
 */
using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Engine.Desktop.Rendering;

public sealed partial class SpriteTextures
{
    private readonly Dictionary<SpritePixels, Texture2D> _pixelTextures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pictures a game writes itself: one texture each, made once; only the rows marked since the last frame are sent again.</summary>
    private void NeedPixels(Sprite sprite)
    {
        var pixels = sprite.Pixels!;
        if (!_pixelTextures.TryGetValue(pixels, out var texture))
        {
            texture = new Texture2D(_device!, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
            _pixelTextures[pixels] = texture;
            // The new texture holds none of the data yet, so the upload below must cover all rows.
            pixels.MarkAll();
        }
        if (sprite.Texture is not SpriteTexture { Page: null } held || held.Texture != texture)
            sprite.Texture = new SpriteTexture(texture, new Rectangle(0, 0, pixels.Width, pixels.Height), null);
        if (pixels.TakeDirtyRows(out var top, out var count))
            texture.SetData(0, new Rectangle(0, top, pixels.Width, count), pixels.Data, top * pixels.Width, count * pixels.Width);
    }

    private void DisposePixelTextures()
    {
        foreach (var texture in _pixelTextures.Values) texture.Dispose();
        _pixelTextures.Clear();
    }
}
