using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>Small polygon helpers shared by the tracer and the shape sidecar. Doubles inside, for stable signs.</summary>
internal static class PolygonMath
{
    /// <summary>Shoelace area: positive for counter-clockwise (y up).</summary>
    public static double SignedArea(IReadOnlyList<Vector2> ring)
    {
        double sum = 0;
        for (int i = 0, n = ring.Count; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            sum += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return sum / 2;
    }

    /// <summary>True when no two edges touch except neighbours at their shared corner, and no corner folds back.</summary>
    public static bool IsSimple(IReadOnlyList<Vector2> ring)
    {
        var n = ring.Count;
        if (n < 3)
            return false;
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            if (a == b)
                return false;
            // A neighbour edge that runs back along this one.
            var c = ring[(i + 2) % n];
            if (Cross(a, b, c) == 0 && Dot(b - a, c - b) < 0)
                return false;
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                    continue;
                if (SegmentsTouch(a, b, ring[j], ring[(j + 1) % n]))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Convex hull, counter-clockwise, without collinear points (Andrew's monotone chain).</summary>
    public static List<Vector2> ConvexHull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3)
            return sorted;
        var n = sorted.Count;
        var hull = new Vector2[2 * n];
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        for (int i = n - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        return hull[..(k - 1)].ToList();
    }

    /// <summary>Distance from p to the segment a–b.</summary>
    public static double DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        double dx = b.X - a.X, dy = b.Y - a.Y;
        double px = p.X - a.X, py = p.Y - a.Y;
        var lengthSquared = dx * dx + dy * dy;
        var t = lengthSquared == 0 ? 0 : Math.Clamp((px * dx + py * dy) / lengthSquared, 0, 1);
        double ex = px - t * dx, ey = py - t * dy;
        return Math.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>Twice the signed area of the triangle a, b, c.</summary>
    public static double Cross(Vector2 a, Vector2 b, Vector2 c)
        => ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    private static double Dot(Vector2 u, Vector2 v) => (double)u.X * v.X + (double)u.Y * v.Y;

    // Closed segments, so touching at an end point or overlapping along a line counts.
    private static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Math.Sign(Cross(c, d, a));
        var d2 = Math.Sign(Cross(c, d, b));
        var d3 = Math.Sign(Cross(a, b, c));
        var d4 = Math.Sign(Cross(a, b, d));
        if (d1 * d2 < 0 && d3 * d4 < 0)
            return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
        => Math.Min(a.X, b.X) <= p.X && p.X <= Math.Max(a.X, b.X) && Math.Min(a.Y, b.Y) <= p.Y && p.Y <= Math.Max(a.Y, b.Y);
}
