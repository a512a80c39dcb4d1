namespace PutAway.Game.Testing;

/// <summary>Where a player would press to take an object: a point where picking finds the object itself.</summary>
public static class GrabPoint
{
    /// <summary>
    /// The object's centre if picking finds it there (not something drawn over it), else the grid point over
    /// its colliders nearest their centre; null when there is none.
    /// </summary>
    public static Vector2? Find(Component component)
    {
        var owner = component.Owner;
        var physics = component.Runtime.Physics;
        var centre = owner.Position2D;
        if (physics.Pick(centre) == owner) return centre;
        const int steps = 9;
        foreach (var c in owner.GetComponents<Collider2D>())
        {
            if (!c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            var best = (Point: (Vector2?)null, Distance: float.MaxValue);
            for (var ix = 1; ix < steps; ix++)
                for (var iy = 1; iy < steps; iy++)
                {
                    var p = new Vector2(b.X + b.Width * ix / steps, b.Y + b.Height * iy / steps);
                    var d = Vector2.DistanceSquared(p, b.Center);
                    if (d < best.Distance && physics.Pick(p) == owner) best = (p, d);
                }
            if (best.Point != null) return best.Point;
        }
        return null;
    }
}
