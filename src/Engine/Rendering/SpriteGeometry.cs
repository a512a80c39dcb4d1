namespace PutAway.Engine;

/// <summary>Where a sprite's picture lies for a given object transform.</summary>
internal static class SpriteGeometry
{
    /// <summary>
    /// Maps the unit quad (0,0)–(1,1) onto the picture: scaled to the sprite's world size, shifted so the pivot
    /// sits at the origin, then placed by <paramref name="localToWorld"/>.
    /// </summary>
    public static Matrix QuadToWorld(Sprite sprite, in Matrix localToWorld)
    {
        var size = sprite.WorldSize;
        var pivot = sprite.Pivot;
        var quad = Matrix.CreateScale(size.X, size.Y, 1f);
        quad.M41 = -pivot.X * size.X;
        quad.M42 = -pivot.Y * size.Y;
        return quad * localToWorld;
    }

    public static RectangleF WorldBounds(Sprite? sprite, in Matrix localToWorld)
    {
        var origin = localToWorld.Translation;
        if (sprite == null) return new RectangleF(origin.X, origin.Y, 0, 0);
        var m = QuadToWorld(sprite, localToWorld);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector3.Transform(new Vector3(i & 1, i >> 1, 0), m);
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
