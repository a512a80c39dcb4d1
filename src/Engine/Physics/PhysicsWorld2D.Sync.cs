/*
 * Brings bodies and fixtures in line with scene objects, before the world steps and again after
 * hooks have run. Sync first refreshes collision filters, then rebuilds the membership of owners
 * marked dirty, then walks the objects to place moved bodies, rebuild changed shapes and apply
 * settings. Membership comes first so that a new object gets its body mode and mass in the same
 * pass. _objects and _objectList hold the same set, and an object's Index must match its list
 * slot.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace PutAway.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Taking the rotation out of a matrix leaves rounding noise; without some slack a mere turn
    /// could rebuild the fixtures.
    /// </summary>
    private const float ShapeMatrixTolerance = 1e-5f;

    /// <summary>Brings the simulation in line with the scene: membership, transforms, shapes, body settings.</summary>
    private void Sync()
    {
        // The reference reveals a replaced matrix, the version an edited one.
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
            // List and set are cleared together: an owner left in the set would be refused by
            // MarkDirty and not rebuilt again.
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
                ShapeBuilder.Build(o, c, _matrix, _pathScratch, Runtime.Log);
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
            foreach (var comp in owner._components)
            {
                if (!comp._live) continue;
                // The first live Body2D in component order drives the body; further ones are
                // ignored.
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
        // Backwards, because RemoveAt shifts the items after the removed one.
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
            // Already attached colliders keep their fixtures, and with them their contacts.
            if (c._object == o) continue;
            c._object = o;
            o.Colliders.Add(c);
            ShapeBuilder.Build(o, c, _matrix, _pathScratch, Runtime.Log);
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
        // Differs from any real mass setting, so the ApplySettings call later in this Sync sees a
        // change and spreads the mass over the new area.
        if (massDirty) o.AppliedMass = -1f;
    }

    private PhysicsObject CreateObject(SceneObject owner)
    {
        var xf = Affine2D.Of(owner);
        var angle = xf.Angle;
        // Starts static; ApplySettings switches the type once it compares the mode with the
        // Body2D.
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
            // Clearing the list is enough, as removing the body below takes its fixtures along.
            c._fixtures.Clear();
            c._solidArea = 0;
        }
        o.Colliders.Clear();
        // Must come before the body is removed, since Detach reads the velocities from it.
        if (o.RigidBody != null) Detach(o.RigidBody);
        o.RigidBody = null;
        _world.Remove(o.Body);

        // Swap removal avoids shifting the list: removing Index 1 of 4 moves the last object into
        // slot 1, gives it Index 1 and drops the tail. If the object is itself the last, it is
        // just dropped.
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
            // A pending value was set by game code and not yet applied, so it is newer than the
            // body's and is kept.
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
            foreach (var c in o.Colliders) ShapeBuilder.Build(o, c, _matrix, _pathScratch, Runtime.Log);
            rebuilt = true;
        }
        var position = new Vector2(xf.Tx, xf.Ty);
        o.Body.SetTransformIgnoreContacts(ref position, angle);
        // A sleeping body would be skipped by WriteBack and stay hanging in its new place.
        if (o.Mode != BodyMode.Static) o.Body.Awake = true;
        // Whatever rested on the old pose must notice it moved.
        for (var e = o.Body.ContactList; e != null; e = e.Next) e.Other.Awake = true;
        // WriteBack turns the transform by the difference from this angle, and the stored version
        // keeps the next Sync from placing the body again.
        o.Angle = angle;
        o.TransformVersion = o.Owner.TransformVersion;
        return rebuilt;
    }
}
