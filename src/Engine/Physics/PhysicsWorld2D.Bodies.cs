using nkast.Aether.Physics2D.Dynamics;

namespace PutAway.Engine.Physics;

// Body settings, mass, forces and the write-back of simulated poses.
public sealed partial class PhysicsWorld2D
{
    private static void ApplySettings(PhysicsObject o, bool massDirty)
    {
        var rb = o.RigidBody;
        var body = o.Body;
        var mode = rb?.bodyType ?? BodyMode.Static;
        if (mode != o.Mode)
        {
            o.Mode = mode;
            body.BodyType = mode switch
            {
                BodyMode.Dynamic => BodyType.Dynamic,
                BodyMode.Kinematic => BodyType.Kinematic,
                _ => BodyType.Static,
            };
            massDirty = true;
        }
        if (rb != null)
        {
            if (body.LinearDamping != rb.linearDamping) body.LinearDamping = rb.linearDamping;
            if (body.AngularDamping != rb.angularDamping) body.AngularDamping = rb.angularDamping;
            if (body.FixedRotation != rb.freezeRotation)
            {
                body.FixedRotation = rb.freezeRotation;
                massDirty = true;
            }
            // Gravity other than the world's is added as a force each step.
            var ignoreGravity = rb.gravityScale != 1f;
            if (body.IgnoreGravity != ignoreGravity) body.IgnoreGravity = ignoreGravity;
            if (rb.mass != o.AppliedMass) massDirty = true;
        }
        if (massDirty) ApplyMass(o);
        if (rb == null) return;
        if (rb._velocityPending)
        {
            body.LinearVelocity = rb._velocity;
            rb._velocityPending = false;
        }
        if (rb._angularVelocityPending)
        {
            body.AngularVelocity = MathHelper.ToRadians(rb._angularVelocity);
            rb._angularVelocityPending = false;
        }
    }

    /// <summary>Spreads the body's mass evenly over the area of its solid fixtures.</summary>
    private static void ApplyMass(PhysicsObject o)
    {
        var mass = o.RigidBody?.mass ?? 1f;
        var area = 0f;
        foreach (var c in o.Colliders) area += c._solidArea;
        var density = area > 0f && mass > 0f ? mass / area : 0f;
        foreach (var c in o.Colliders)
            foreach (var f in c._fixtures)
                if (!f.IsSensor && f.Shape.Density != density) f.Shape.Density = density;
        o.Body.ResetMassData();
        // With no solid area the simulation gives a dynamic body a mass of 1; honour the setting instead.
        if (density == 0f && mass > 0f && o.Mode == BodyMode.Dynamic) o.Body.Mass = mass;
        o.AppliedMass = mass;
    }

    private void ApplyForces()
    {
        var gravity = _world.Gravity;
        for (var i = 0; i < _objectList.Count; i++)
        {
            var o = _objectList[i];
            var rb = o.RigidBody;
            if (rb == null) continue;
            if (o.Mode != BodyMode.Dynamic)
            {
                rb._force = Vector2.Zero;
                continue;
            }
            if (rb._force != Vector2.Zero)
            {
                o.Body.ApplyForce(rb._force);
                rb._force = Vector2.Zero;
            }
            var scale = rb.gravityScale;
            // Only awake bodies: applying a force wakes a body, and resting ones must be able to sleep.
            if (scale != 1f && scale != 0f && o.Body.Awake) o.Body.ApplyForce(gravity * (scale * o.Body.Mass));
        }
    }

    /// <summary>Moving bodies write their simulated position and z rotation back to their transforms.</summary>
    private void WriteBack()
    {
        for (var i = 0; i < _objectList.Count; i++)
        {
            var o = _objectList[i];
            if (o.Mode == BodyMode.Static || !o.Body.Awake) continue;
            var owner = o.Owner;
            var p = o.Body.Position;
            var angle = o.Body.Rotation;
            var current = owner.Position;
            if (current.X != p.X || current.Y != p.Y) owner.Position = new Vector3(p.X, p.Y, current.Z);
            var delta = angle - o.Angle;
            if (delta != 0f) owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta) * owner.Rotation;
            o.Angle = angle;
            o.TransformVersion = owner.TransformVersion;
        }
    }
}
