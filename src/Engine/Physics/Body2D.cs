using PutAway.Engine.Physics;

namespace PutAway.Engine;

/// <summary>
/// A 2D physics body for the colliders of its object. A Dynamic body falls under gravity and writes its simulated
/// position and z rotation back to the transform after each physics step; a transform write teleports the body
/// at the next step, whatever its mode. Settings, velocities and forces set here are applied at the next physics
/// step (or right after the current one when set from a physics hook). Without a live body (never added,
/// disabled or destroyed) the object's colliders are static.
/// </summary>
public sealed class Body2D : Component
{
    public BodyMode bodyType = BodyMode.Dynamic;

    /// <summary>Multiplies the world's gravity for this body; 0 means no gravity.</summary>
    public float gravityScale = 1f;

    /// <summary>Mass, spread evenly over the area of the solid colliders.</summary>
    public float mass = 1f;

    public float linearDamping;
    public float angularDamping = 0.05f;
    public bool freezeRotation;

    internal PhysicsObject? _physics;
    internal Vector2 _velocity;
    internal bool _velocityPending;
    internal float _angularVelocity;
    internal bool _angularVelocityPending;
    internal Vector2 _force;

    public BodyMode BodyType { get => bodyType; set => bodyType = value; }
    public float GravityScale { get => gravityScale; set => gravityScale = value; }
    public float Mass { get => mass; set => mass = value; }
    public float LinearDamping { get => linearDamping; set => linearDamping = value; }
    public float AngularDamping { get => angularDamping; set => angularDamping = value; }
    public bool FreezeRotation { get => freezeRotation; set => freezeRotation = value; }

    /// <summary>Linear velocity in world units per second. A value set is the one read back until the next step.</summary>
    public Vector2 Velocity
    {
        get => _velocityPending || _physics == null ? _velocity : _physics.Body.LinearVelocity;
        set
        {
            _velocity = value;
            _velocityPending = true;
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => _angularVelocityPending || _physics == null
            ? _angularVelocity
            : MathHelper.ToDegrees(_physics.Body.AngularVelocity);
        set
        {
            _angularVelocity = value;
            _angularVelocityPending = true;
        }
    }

    /// <summary>True while the simulation moves this body (it falls asleep once it has rested a while).</summary>
    public bool IsAwake => _physics != null && _physics.Body.Awake;

    /// <summary>Adds a force (mass × units / s²) at the centre of mass, acting over the next physics step only.</summary>
    public void AddForce(Vector2 force) => _force += force;
}
