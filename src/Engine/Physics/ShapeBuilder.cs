using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;

namespace PutAway.Engine.Physics;

/// <summary>Turns a collider's paths into convex fixtures on its object's body.</summary>
internal static class ShapeBuilder
{
    private const float MinArea = 1e-6f;

    /// <summary>Replaces the collider's fixtures with convex pieces built from its paths in body space.</summary>
    public static void Build(PhysicsObject o, Collider2D c, LayerCollisionMatrix matrix, List<Vector2[]> scratch, Logger log)
    {
        Clear(o, c);
        scratch.Clear();
        try
        {
            c.CollectPaths(scratch);
            foreach (var path in scratch) AddPath(o, c, path);
        }
        catch (Exception ex)
        {
            // A broken outline must not stop the world; the collider keeps whatever pieces were built.
            log.Error($"Collider shape of '{c.Owner.Path}' could not be built: {ex.Message}", c);
        }
        finally
        {
            scratch.Clear();
            c.MarkBuilt();
            Refilter(c, o.Owner.Layer, matrix);
        }
    }

    private static void AddPath(PhysicsObject o, Collider2D c, Vector2[] path)
    {
        var k = o.ShapeMatrix;
        var v = new Vertices(path.Length);
        foreach (var p in path) v.Add(k.Apply(p + c.offset));
        var area = v.GetSignedArea();
        if (MathF.Abs(area) < MinArea) return;
        if (area < 0) v.Reverse();
        if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
        {
            AddPiece(o, c, v);
            return;
        }
        // A concave path handed to a polygon shape silently becomes its hull; split it into convex parts.
        foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit))
            AddSplit(o, c, piece);
    }

    public static void Clear(PhysicsObject o, Collider2D c)
    {
        foreach (var f in c._fixtures) o.Body.Remove(f);
        c._fixtures.Clear();
        c._solidArea = 0;
    }

    /// <summary>Sets the collision filter from the layer: triggers take no part in the simulation's contacts.</summary>
    public static void Refilter(Collider2D c, int layer, LayerCollisionMatrix matrix)
    {
        var category = c._builtTrigger ? Category.None : (Category)(int)(1u << layer);
        var collidesWith = c._builtTrigger ? Category.None : (Category)(int)matrix.MaskOf(layer);
        foreach (var f in c._fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
    }

    private static void AddSplit(PhysicsObject o, Collider2D c, Vertices piece)
    {
        // Keep every part within the vertex limit of a polygon shape by fanning off convex chunks.
        var max = Settings.MaxPolygonVertices;
        while (piece.Count > max)
        {
            var chunk = new Vertices(max);
            for (var i = 0; i < max; i++) chunk.Add(piece[i]);
            AddPiece(o, c, chunk);
            var rest = new Vertices(piece.Count - max + 2) { piece[0] };
            for (var i = max - 1; i < piece.Count; i++) rest.Add(piece[i]);
            piece = rest;
        }
        AddPiece(o, c, piece);
    }

    private static void AddPiece(PhysicsObject o, Collider2D c, Vertices piece)
    {
        if (piece.Count < 3) return;
        var area = piece.GetSignedArea();
        if (area < 0)
        {
            piece.Reverse();
            area = -area;
        }
        if (area < MinArea) return;
        var fixture = o.Body.CreateFixture(new PolygonShape(piece, c.isTrigger ? 0f : 1f));
        fixture.Tag = c;
        fixture.IsSensor = c.isTrigger;
        c._fixtures.Add(fixture);
        if (!c.isTrigger) c._solidArea += area;
    }
}
