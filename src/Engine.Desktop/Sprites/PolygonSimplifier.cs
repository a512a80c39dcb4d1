using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// Douglas–Peucker on a closed ring, run greedily: the farthest outline point is added until the path is within
/// tolerance or has the allowed number of points, so the cap keeps the points that matter most.
/// </summary>
internal static class PolygonSimplifier
{
    /// <summary>
    /// A simple counter-clockwise path of 3 to maxPoints points taken from a counter-clockwise ring,
    /// or null when the ring has no area.
    /// </summary>
    public static Vector2[]? Simplify(IReadOnlyList<Vector2> ring, float tolerance, int maxPoints)
    {
        var n = ring.Count;
        if (n < 3)
            return null;
        var kept = StartingPair(ring);
        while (kept.Count < maxPoints && Farthest(ring, kept) is var (index, distance) && distance > 1e-6)
        {
            if (kept.Count >= 3 && distance <= tolerance && IsGood(ring, kept))
                break;
            Insert(kept, index);
        }
        if (kept.Count >= 3 && IsGood(ring, kept))
            return kept.Select(i => ring[i]).ToArray();

        // A thin or tangled outline the cap cannot follow: the hull, cut down to the cap, is always simple.
        var hull = PolygonMath.ConvexHull(ring);
        while (hull.Count > maxPoints)
            hull.RemoveAt(SmallestCorner(hull));
        return hull.Count >= 3 ? hull.ToArray() : null;
    }

    private static bool IsGood(IReadOnlyList<Vector2> ring, List<int> kept)
    {
        var path = kept.Select(i => ring[i]).ToArray();
        return PolygonMath.SignedArea(path) > 0 && PolygonMath.IsSimple(path);
    }

    // The leftmost point is on the hull; the point farthest from it splits the ring in two.
    private static List<int> StartingPair(IReadOnlyList<Vector2> ring)
    {
        var first = 0;
        for (var i = 1; i < ring.Count; i++)
        {
            if (ring[i].X < ring[first].X || (ring[i].X == ring[first].X && ring[i].Y < ring[first].Y))
                first = i;
        }
        var second = first;
        for (var i = 0; i < ring.Count; i++)
        {
            if (Vector2.DistanceSquared(ring[i], ring[first]) > Vector2.DistanceSquared(ring[second], ring[first]))
                second = i;
        }
        return first < second ? [first, second] : [second, first];
    }

    // Kept indices stay in ring order, so each gap between neighbours is one stretch of the outline.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (int Index, double Distance)? Farthest(IReadOnlyList<Vector2> ring, List<int> kept)
    {
        (int Index, double Distance)? best = null;
        for (var k = 0; k < kept.Count; k++)
        {
            var from = kept[k];
            var to = kept[(k + 1) % kept.Count];
            var a = ring[from];
            var b = ring[to];
            for (var i = (from + 1) % ring.Count; i != to; i = (i + 1) % ring.Count)
            {
                var distance = PolygonMath.DistanceToSegment(ring[i], a, b);
                if (best is null || distance > best.Value.Distance)
                    best = (i, distance);
            }
        }
        return best;
    }

    private static void Insert(List<int> kept, int index)
    {
        var at = kept.BinarySearch(index);
        kept.Insert(at < 0 ? ~at : at, index);
    }

    private static int SmallestCorner(List<Vector2> polygon)
    {
        var smallest = 0;
        var smallestArea = double.MaxValue;
        for (var i = 0; i < polygon.Count; i++)
        {
            var area = Math.Abs(PolygonMath.Cross(polygon[(i + polygon.Count - 1) % polygon.Count], polygon[i], polygon[(i + 1) % polygon.Count]));
            if (area < smallestArea)
            {
                smallest = i;
                smallestArea = area;
            }
        }
        return smallest;
    }
}
