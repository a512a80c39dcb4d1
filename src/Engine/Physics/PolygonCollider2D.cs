using PutAway.Engine.Physics;

namespace PutAway.Engine;

/// <summary>
/// One or more outline paths in the object's local space (plus the offset). Each path with three points or more
/// is solid inside; concave paths keep their real shape. Paths may be empty. A collider created with no path on
/// an object whose <see cref="SpriteVisual"/> has a sprite takes the sprite's physics shapes.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The paths as configured; change them at run time through <see cref="SetPath"/> and <see cref="PathCount"/>.</summary>
    public List<Vector2[]> paths = new();

    private int _version;
    private int _builtVersion;

    /// <summary>Number of paths; growing adds empty paths, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add([]);
            _version++;
        }
    }

    /// <summary>Replaces path <paramref name="index"/> with a copy of <paramref name="points"/> (null or fewer than three points: an empty path).</summary>
    public void SetPath(int index, Vector2[]? points)
    {
        if ((uint)index >= (uint)paths.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Path index must be below PathCount ({paths.Count}).");
        paths[index] = points == null ? [] : (Vector2[])points.Clone();
        _version++;
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    protected internal override void OnCreated()
    {
        if (paths.Count > 0) return;
        var sprite = GetComponent<SpriteVisual>()?.sprite;
        if (sprite == null || sprite.PhysicsShapeCount == 0) return;
        PathCount = sprite.PhysicsShapeCount;
        for (var i = 0; i < sprite.PhysicsShapeCount; i++) SetPath(i, sprite.GetPhysicsShape(i));
    }

    internal override bool ContainsLocal(Vector2 p)
    {
        foreach (var path in paths)
            if (path.Length >= 3 && Inside(path, p)) return true;
        return false;
    }

    private static bool Inside(Vector2[] path, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
        {
            var a = path[i];
            var b = path[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    internal override void CollectPaths(List<Vector2[]> into)
    {
        foreach (var path in paths)
            if (path.Length >= 3) into.Add(path);
    }

    internal override void ExtendBounds(in Affine2D xf, ref Vector2 min, ref Vector2 max)
    {
        foreach (var path in paths)
            foreach (var p in path)
                Extend(xf, offset + p, ref min, ref max);
    }

    internal override bool ShapeChanged() => base.ShapeChanged() || _version != _builtVersion;

    internal override void MarkBuilt()
    {
        base.MarkBuilt();
        _builtVersion = _version;
    }
}
