using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Where a sprite's picture lies in a texture: usually a region of a shared atlas page, so that sprites in a row
/// draw in one call. Texture coordinates count from the top-left; the region has a border that samples as the
/// picture's edge would (transparent, or the edge pixels repeated for an opaque picture).
/// </summary>
public sealed class SpriteTexture
{
    /// <summary>The whole region, in the unit-quad fractions of <see cref="Visible"/>.</summary>
    public static readonly Vector4 Whole = new(0, 0, 1, 1);

    internal SpriteTexture(Texture2D texture, Rectangle region, AtlasPage? page, Rectangle? visible = null, bool opaque = false)
    {
        Texture = texture;
        Region = region;
        Page = page;
        Opaque = opaque;
        UvMin = new Vector2((float)region.Left / texture.Width, (float)region.Top / texture.Height);
        UvMax = new Vector2((float)region.Right / texture.Width, (float)region.Bottom / texture.Height);
        Visible = visible is { } v ? Fractions(region.Size, v) : Whole;
    }

    public Texture2D Texture { get; }

    /// <summary>The picture's pixels within <see cref="Texture"/>.</summary>
    public Rectangle Region { get; }

    public Vector2 UvMin { get; }
    public Vector2 UvMax { get; }

    /// <summary>
    /// The part of the picture that is not fully transparent, one pixel wider on each side so that filtering at
    /// its edge stays as it was, as fractions of the unit quad (left, bottom, right, top; y up). Drawing only this
    /// part gives the same pixels with less filling. All zero when nothing is visible.
    /// </summary>
    public Vector4 Visible { get; }

    /// <summary>Every pixel fully opaque: drawn untinted, blending changes nothing.</summary>
    public bool Opaque { get; }

    internal AtlasPage? Page { get; }

    private static Vector4 Fractions(Point size, Rectangle visible)
    {
        if (visible.IsEmpty) return Vector4.Zero;
        float w = Math.Max(1, size.X), h = Math.Max(1, size.Y);
        var left = Math.Max(0, visible.Left - 1);
        var right = Math.Min(size.X, visible.Right + 1);
        var top = Math.Max(0, visible.Top - 1);
        var bottom = Math.Min(size.Y, visible.Bottom + 1);
        return new Vector4(left / w, 1f - bottom / h, right / w, 1f - top / h);
    }
}
