namespace PutAway.Game;

/// <summary>Where a player would press to take an object: a point where picking finds the object itself.</summary>
public static class GrabPoint
{
    // A point on the very edge of a collider is lost to rounding on its way through screen pixels, so a grab
    // point must hit the object a little around it too.
    private const float Margin = 0.02f;
    private const int Steps = 16;

    /// <summary>
    /// The object's centre if picking finds it there and just around it (not something drawn over it), else the
    /// grid point over its colliders, nearest their centre, that does; null when there is none.
    /// </summary>
    public static Vector2? Find(Component component)
    {
        var owner = component.Owner;
        var physics = component.Runtime.Physics;
        bool Hits(Vector2 p) =>
            physics.Pick(p) == owner
            && physics.Pick(p + new Vector2(Margin, 0)) == owner && physics.Pick(p - new Vector2(Margin, 0)) == owner
            && physics.Pick(p + new Vector2(0, Margin)) == owner && physics.Pick(p - new Vector2(0, Margin)) == owner;

        var centre = owner.Position2D;
        if (Hits(centre)) return centre;
        foreach (var c in owner.GetComponents<Collider2D>())
        {
            if (!c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            var best = (Point: (Vector2?)null, Distance: float.MaxValue);
            for (var ix = 1; ix < Steps; ix++)
                for (var iy = 1; iy < Steps; iy++)
                {
                    var p = new Vector2(b.X + b.Width * ix / Steps, b.Y + b.Height * iy / Steps);
                    var d = Vector2.DistanceSquared(p, b.Center);
                    if (d < best.Distance && Hits(p)) best = (p, d);
                }
            if (best.Point != null) return best.Point;
        }
        return null;
    }
}
