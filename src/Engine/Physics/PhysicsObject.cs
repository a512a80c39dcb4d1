using nkast.Aether.Physics2D.Dynamics;

namespace PutAway.Engine.Physics;

/// <summary>The physics side of one scene object: one simulation body carrying the fixtures of its live colliders.</summary>
internal sealed class PhysicsObject
{
    public PhysicsObject(SceneObject owner, Body body)
    {
        Owner = owner;
        Body = body;
        body.Tag = this;
    }

    public SceneObject Owner { get; }
    public Body Body { get; }

    /// <summary>The live <see cref="Body2D"/> driving this body, or null (static).</summary>
    public Body2D? RigidBody;

    /// <summary>Colliders whose fixtures are on the body.</summary>
    public readonly List<Collider2D> Colliders = new(1);

    /// <summary>Index in the world's object list.</summary>
    public int Index = -1;

    public bool MembershipDirty;
    public BodyMode Mode = BodyMode.Static;
    public float AppliedMass = -1f;

    /// <summary>The owner's transform version the body was last placed from (or wrote back).</summary>
    public int TransformVersion = int.MinValue;

    /// <summary>Body angle in radians at the last placement or write-back.</summary>
    public float Angle;

    /// <summary>The world matrix's linear part without its rotation: what the fixtures were built with.</summary>
    public Affine2D ShapeMatrix = new(1, 0, 0, 1, 0, 0);
}
