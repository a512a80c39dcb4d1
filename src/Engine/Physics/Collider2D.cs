using nkast.Aether.Physics2D.Dynamics;
using PutAway.Engine.Physics;

namespace PutAway.Engine;

/// <summary>
/// A 2D shape on its object, solid or a trigger, following the object's world position, z rotation and scale.
/// It is part of the physics world and of pointer picking while it is live (enabled, its object active in the
/// hierarchy). It moves with its object's <see cref="Body2D"/> when there is one, else it is static (on a child
/// of a moving body it follows the parent's transform at every step). Shape
/// changes (offset, size, paths, trigger flag) made at run time are applied at the next physics step.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger reports overlaps (<see cref="ITriggerEnterHandler"/>) and never pushes anything.</summary>
    public bool isTrigger;

    /// <summary>Shape offset in the object's local space.</summary>
    public Vector2 offset;

    internal int _id;
    internal int _liveIndex = -1;
    internal PhysicsObject? _object;
    internal readonly List<Fixture> _fixtures = new(1);
    internal float _solidArea;
    internal bool _builtTrigger;
    private Vector2 _builtOffset;

    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }
    public Vector2 Offset { get => offset; set => offset = value; }

    /// <summary>
    /// The nearest live body on this collider's object or its ancestors, or null. Colliders with the same
    /// attached body never touch or trigger each other.
    /// </summary>
    public Body2D? AttachedBody
    {
        get
        {
            for (var o = Owner; o != null; o = o.Parent)
                foreach (var c in o._components)
                    if (c is Body2D b && b._live) return b;
            return null;
        }
    }

    /// <summary>World-space axis-aligned bounds of the shape as the transform places it now.</summary>
    public RectangleF Bounds
    {
        get
        {
            var xf = Affine2D.Of(Owner);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            ExtendBounds(xf, ref min, ref max);
            if (min.X > max.X)
            {
                var p = xf.Apply(offset);
                return new RectangleF(p.X, p.Y, 0, 0);
            }
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>True when this collider is live and its shape, as the transform places it now, contains the world point.</summary>
    public bool OverlapPoint(Vector2 world) => IsActiveAndEnabled && ContainsWorld(world);

    internal bool ContainsWorld(Vector2 world) =>
        Affine2D.Of(Owner).TryInverseApply(world, out var local) && ContainsLocal(local - offset);

    /// <summary>Point test in shape space (object-local, offset removed).</summary>
    internal abstract bool ContainsLocal(Vector2 p);

    /// <summary>The outline paths in shape space (object-local, offset removed), for building fixtures.</summary>
    internal abstract void CollectPaths(List<Vector2[]> into);

    internal abstract void ExtendBounds(in Affine2D xf, ref Vector2 min, ref Vector2 max);

    internal virtual bool ShapeChanged() => isTrigger != _builtTrigger || offset != _builtOffset;

    internal virtual void MarkBuilt()
    {
        _builtTrigger = isTrigger;
        _builtOffset = offset;
    }

    private protected static void Extend(in Affine2D xf, Vector2 local, ref Vector2 min, ref Vector2 max)
    {
        var p = xf.Apply(local);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
