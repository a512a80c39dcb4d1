using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Where a sprite's picture lies in a texture: usually a region of a shared atlas page, so that sprites in a row
/// draw in one call. Texture coordinates count from the top-left; the region has a transparent border.
/// </summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(Texture2D texture, Rectangle region, AtlasPage? page)
    {
        Texture = texture;
        Region = region;
        Page = page;
        UvMin = new Vector2((float)region.Left / texture.Width, (float)region.Top / texture.Height);
        UvMax = new Vector2((float)region.Right / texture.Width, (float)region.Bottom / texture.Height);
    }

    public Texture2D Texture { get; }

    /// <summary>The picture's pixels within <see cref="Texture"/>.</summary>
    public Rectangle Region { get; }

    public Vector2 UvMin { get; }
    public Vector2 UvMax { get; }

    internal AtlasPage? Page { get; }
}
