using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace PutAway.Engine.Physics;

/// <summary>
/// Separating-axis overlap test of two convex polygon fixtures, without allocating (the engine's own overlap
/// test copies the vertices on every call). Touching counts as overlapping.
/// </summary>
internal sealed class ConvexOverlap
{
    private readonly Vector2[] _a = new Vector2[16];
    private readonly Vector2[] _b = new Vector2[16];

    public bool Test(Fixture fa, Fixture fb)
    {
        var na = ToWorld(fa, _a);
        var nb = ToWorld(fb, _b);
        return !Separated(_a, na, _b, nb) && !Separated(_b, nb, _a, na);
    }

    private static int ToWorld(Fixture f, Vector2[] into)
    {
        var shape = (PolygonShape)f.Shape;
        f.Body.GetTransform(out var xf);
        var vertices = shape.Vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            into[i] = Transform.Multiply(ref v, ref xf);
        }
        return vertices.Count;
    }

    // True when some edge normal of p separates the two point sets.
    private static bool Separated(Vector2[] p, int np, Vector2[] q, int nq)
    {
        for (int i = 0, j = np - 1; i < np; j = i++)
        {
            var edge = p[i] - p[j];
            var normal = new Vector2(edge.Y, -edge.X);
            float minP = float.MaxValue, maxP = float.MinValue, minQ = float.MaxValue, maxQ = float.MinValue;
            for (var k = 0; k < np; k++)
            {
                var d = Vector2.Dot(normal, p[k]);
                minP = MathF.Min(minP, d);
                maxP = MathF.Max(maxP, d);
            }
            for (var k = 0; k < nq; k++)
            {
                var d = Vector2.Dot(normal, q[k]);
                minQ = MathF.Min(minQ, d);
                maxQ = MathF.Max(maxQ, d);
            }
            if (maxQ < minP || maxP < minQ) return true;
        }
        return false;
    }
}
