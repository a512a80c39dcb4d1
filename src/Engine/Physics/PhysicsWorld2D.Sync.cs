using nkast.Aether.Physics2D.Dynamics;

namespace PutAway.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    private const float ShapeMatrixTolerance = 1e-5f;

    /// <summary>Brings the simulation in line with the scene: membership, transforms, shapes, body settings.</summary>
    private void Sync()
    {
        if (_matrix != _appliedMatrix || _matrix.Version != _appliedMatrixVersion)
        {
            _appliedMatrix = _matrix;
            _appliedMatrixVersion = _matrix.Version;
            foreach (var o in _objectList)
                foreach (var c in o.Colliders) ShapeBuilder.Refilter(c, o.Owner.Layer, _matrix);
        }

        if (_dirtyOwners.Count > 0)
        {
            for (var i = 0; i < _dirtyOwners.Count; i++) RebuildMembership(_dirtyOwners[i]);
            _dirtyOwners.Clear();
            _dirtySet.Clear();
        }

        for (var i = 0; i < _objectList.Count; i++)
        {
            var o = _objectList[i];
            var massDirty = false;
            if (o.Owner.TransformVersion != o.TransformVersion) massDirty = Place(o);
            foreach (var c in o.Colliders)
            {
                if (!c.ShapeChanged()) continue;
                ShapeBuilder.Build(o, c, _matrix, _pathScratch);
                massDirty = true;
            }
            ApplySettings(o, massDirty);
        }
    }

    private void RebuildMembership(SceneObject owner)
    {
        Body2D? rigidBody = null;
        _desired.Clear();
        if (owner.IsAlive && owner.ActiveInHierarchy)
        {
            foreach (var comp in owner.Components)
            {
                if (!comp._live) continue;
                if (comp is Body2D b) rigidBody ??= b;
                else if (comp is Collider2D c) _desired.Add(c);
            }
        }

        _objects.TryGetValue(owner, out var o);
        if (rigidBody == null && _desired.Count == 0)
        {
            if (o != null) RemoveObject(o);
            return;
        }
        o ??= CreateObject(owner);

        var massDirty = false;
        for (var i = o.Colliders.Count - 1; i >= 0; i--)
        {
            var c = o.Colliders[i];
            if (_desired.Contains(c)) continue;
            ShapeBuilder.Clear(o, c);
            c._object = null;
            o.Colliders.RemoveAt(i);
            massDirty = true;
        }
        foreach (var c in _desired)
        {
            if (c._object == o) continue;
            c._object = o;
            o.Colliders.Add(c);
            ShapeBuilder.Build(o, c, _matrix, _pathScratch);
            massDirty = true;
        }
        _desired.Clear();

        if (o.RigidBody != rigidBody)
        {
            if (o.RigidBody != null) Detach(o.RigidBody);
            o.RigidBody = rigidBody;
            if (rigidBody != null) rigidBody._physics = o;
            massDirty = true;
        }
        if (massDirty) o.AppliedMass = -1f;
    }

    private PhysicsObject CreateObject(SceneObject owner)
    {
        var xf = Affine2D.Of(owner);
        var angle = xf.Angle;
        var body = _world.CreateBody(new Vector2(xf.Tx, xf.Ty), angle, BodyType.Static);
        var o = new PhysicsObject(owner, body)
        {
            Angle = angle,
            ShapeMatrix = xf.Unrotated(angle),
            TransformVersion = owner.TransformVersion,
            Index = _objectList.Count,
        };
        _objects[owner] = o;
        _objectList.Add(o);
        return o;
    }

    private void RemoveObject(PhysicsObject o)
    {
        foreach (var c in o.Colliders)
        {
            c._object = null;
            c._fixtures.Clear();
            c._solidArea = 0;
        }
        o.Colliders.Clear();
        if (o.RigidBody != null) Detach(o.RigidBody);
        o.RigidBody = null;
        _world.Remove(o.Body);

        var last = _objectList[^1];
        _objectList[o.Index] = last;
        last.Index = o.Index;
        _objectList.RemoveAt(_objectList.Count - 1);
        _objects.Remove(o.Owner);
    }

    private static void Detach(Body2D rb)
    {
        // Keep the last simulated velocities readable once the body has left the simulation.
        if (rb._physics != null)
        {
            if (!rb._velocityPending) rb._velocity = rb._physics.Body.LinearVelocity;
            if (!rb._angularVelocityPending) rb._angularVelocity = MathHelper.ToDegrees(rb._physics.Body.AngularVelocity);
        }
        rb._physics = null;
    }

    /// <summary>Teleports the body to its object's world pose; rebuilds the shapes when scale or shear changed.</summary>
    private bool Place(PhysicsObject o)
    {
        var xf = Affine2D.Of(o.Owner);
        var angle = xf.Angle;
        var shapeMatrix = xf.Unrotated(angle);
        var rebuilt = false;
        if (!shapeMatrix.LinearNearlyEquals(o.ShapeMatrix, ShapeMatrixTolerance))
        {
            o.ShapeMatrix = shapeMatrix;
            foreach (var c in o.Colliders) ShapeBuilder.Build(o, c, _matrix, _pathScratch);
            rebuilt = true;
        }
        var position = new Vector2(xf.Tx, xf.Ty);
        o.Body.SetTransformIgnoreContacts(ref position, angle);
        if (o.Mode != BodyMode.Static) o.Body.Awake = true;
        // Whatever rested on the old pose must notice it moved.
        for (var e = o.Body.ContactList; e != null; e = e.Next) e.Other.Awake = true;
        o.Angle = angle;
        o.TransformVersion = o.Owner.TransformVersion;
        return rebuilt;
    }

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
