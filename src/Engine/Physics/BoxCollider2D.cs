/*
 * Gives the base collider a rectangle for point tests, fixture outlines and bounds, and remembers
 * the size last marked as built so that a later edit counts as a shape change.
 */
using PutAway.Engine.Physics;

namespace PutAway.Engine;

/// <summary>A rectangle of <see cref="size"/> (local units, so scaled by the object's world scale) centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private Vector2 _builtSize;

    public Vector2 Size { get => size; set => size = value; }

    /// <summary>
    /// Edges count as inside, and the absolute values let a negative size behave like its positive
    /// twin: size (2, -1) contains (1, 0.5).
    /// </summary>
    internal override bool ContainsLocal(Vector2 p) =>
        MathF.Abs(p.X) <= MathF.Abs(size.X) * 0.5f && MathF.Abs(p.Y) <= MathF.Abs(size.Y) * 0.5f;

    internal override void CollectPaths(List<Vector2[]> into)
    {
        var h = size * 0.5f;
        // Corners leave the offset out, as shape space requires; they run counter-clockwise when
        // both sizes are positive.
        into.Add([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)]);
    }

    internal override void ExtendBounds(in Affine2D xf, ref Vector2 min, ref Vector2 max)
    {
        var h = size * 0.5f;
        // The transform takes object-local points, so the offset is added here; under rotation any
        // corner can be the extreme one.
        Extend(xf, offset + new Vector2(-h.X, -h.Y), ref min, ref max);
        Extend(xf, offset + new Vector2(h.X, -h.Y), ref min, ref max);
        Extend(xf, offset + new Vector2(h.X, h.Y), ref min, ref max);
        Extend(xf, offset + new Vector2(-h.X, h.Y), ref min, ref max);
    }

    internal override bool ShapeChanged() => base.ShapeChanged() || size != _builtSize;

    internal override void MarkBuilt()
    {
        base.MarkBuilt();
        _builtSize = size;
    }
}
