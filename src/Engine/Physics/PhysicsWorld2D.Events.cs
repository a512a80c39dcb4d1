/*
 * Turns simulation contacts and trigger overlaps into queued events and hands them to component
 * hooks. Contact callbacks count touching fixture pairs per collider pair while the world steps;
 * FindTriggerOverlaps then compares this pass's overlaps with the remembered pairs to queue enters
 * and exits. DeliverEvents drains the queue once the world is unlocked. A collider that stops
 * being live takes a shortcut through EndTriggerPairsOf, which may deliver at once.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace PutAway.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    private readonly List<PhysicsEvent> _events = new();
    /// <summary>
    /// Touching fixture pairs per collider pair; a pair with no entry is not touching.
    /// </summary>
    private readonly Dictionary<long, int> _contactCounts = new();
    private readonly Dictionary<long, TriggerPair> _triggerPairs = new();
    private readonly QueryReportFixtureDelegate _queryCallback;
    private readonly ConvexOverlap _overlap = new();
    private Collider2D? _queryTrigger;
    /// <summary>
    /// Number of the current overlap pass. A remembered pair still carrying an older number was not
    /// found again and has ended.
    /// </summary>
    private int _stamp;
    /// <summary>
    /// Stops a hook that disables a collider from starting a nested delivery, which would clear the
    /// queue under the running loop.
    /// </summary>
    private bool _delivering;

    private enum EventKind : byte { ContactBegin, TriggerEnter, TriggerExit }

    /// <summary>
    /// Self is the side whose owner's components are called, Other is what they receive, so one
    /// touch is queued twice with the sides swapped.
    /// </summary>
    private readonly record struct PhysicsEvent(EventKind Kind, Collider2D Self, Collider2D Other);

    private struct TriggerPair
    {
        public Collider2D A;
        public Collider2D B;
        public int Stamp;
    }

    /// <summary>
    /// Puts the smaller id in the high half, so both argument orders give one key: ids 3 and 5 give
    /// 3 * 2^32 + 5 either way.
    /// </summary>
    private static long PairKey(Collider2D a, Collider2D b) =>
        a._id < b._id ? ((long)a._id << 32) | (uint)b._id : ((long)b._id << 32) | (uint)a._id;

    // Called by the simulation inside its step: only record, hooks run after the step.
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        // The ref points into the dictionary's storage and a new entry starts at 0, so count++
        // updates it in place. With two pieces touching, 0 to 1 queues the events and 1 to 2 stays
        // silent.
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(_contactCounts, PairKey(a, b), out _);
        // A concave shape touches with several pieces at once; report the collider pair once.
        if (count++ == 0)
        {
            _events.Add(new PhysicsEvent(EventKind.ContactBegin, a, b));
            _events.Add(new PhysicsEvent(EventKind.ContactBegin, b, a));
        }
        return true;
    }

    /// <summary>
    /// Colliders on one body must not push against each other; fixtures without a collider tag are
    /// let through.
    /// </summary>
    private static bool OnContactFilter(Fixture a, Fixture b) =>
        a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !ShareBody(ca, cb);

    private static bool ShareBody(Collider2D a, Collider2D b)
    {
        var body = a.AttachedBody;
        return body != null && body == b.AttachedBody;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var key = PairKey(a, b);
        if (!_contactCounts.TryGetValue(key, out var count)) return;
        // Dropping the entry with the last piece lets the next touch count from 0 and be reported
        // again.
        if (count <= 1) _contactCounts.Remove(key);
        else _contactCounts[key] = count - 1;
    }

    /// <summary>
    /// Finds every overlapping pair of live colliders where at least one is a trigger, by querying around each
    /// trigger; the simulation itself reports sensors only against dynamic bodies.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        _stamp++;
        for (var i = 0; i < _liveColliders.Count; i++)
        {
            var t = _liveColliders[i];
            if (!t._builtTrigger || t._object == null || t._fixtures.Count == 0) continue;
            // One box around all the pieces means one query per trigger; Overlaps later tests the
            // pieces themselves.
            var box = AabbOf(t._fixtures[0]);
            for (var f = 1; f < t._fixtures.Count; f++)
            {
                var other = AabbOf(t._fixtures[f]);
                box.Combine(ref other);
            }
            _queryTrigger = t;
            _world.QueryAABB(_queryCallback, ref box);
        }
        _queryTrigger = null;

        if (_triggerPairs.Count == 0) return;
        // Dictionary allows Remove while it is being enumerated, but adding here would break the
        // loop.
        foreach (var (key, pair) in _triggerPairs)
        {
            if (pair.Stamp == _stamp) continue;
            _triggerPairs.Remove(key);
            QueueExit(pair);
        }
    }

    private bool OnQueryFixture(Fixture fixture)
    {
        var t = _queryTrigger!;
        // Returning true only tells the query to carry on with the next fixture; it says nothing
        // about an overlap.
        if (fixture.Tag is not Collider2D c || c == t || !c._live || c._object == t._object || ShareBody(t, c)) return true;
        // Two triggers: the one created first handles the pair.
        if (c._builtTrigger && c._id < t._id) return true;
        if (!_matrix.Collides(t.Owner.Layer, c.Owner.Layer)) return true;
        var key = PairKey(t, c);
        var known = _triggerPairs.TryGetValue(key, out var pair);
        // The query reports fixtures, so a collider of several pieces can arrive repeatedly; once
        // stamped in this pass it needs no further shape test.
        if (known && pair.Stamp == _stamp) return true;
        if (!Overlaps(t, fixture)) return true;
        if (known)
        {
            // The pair is a struct copy, so the new stamp counts only after it is stored back.
            pair.Stamp = _stamp;
            _triggerPairs[key] = pair;
            return true;
        }
        _triggerPairs.Add(key, new TriggerPair { A = t, B = c, Stamp = _stamp });
        _events.Add(new PhysicsEvent(EventKind.TriggerEnter, t, c));
        _events.Add(new PhysicsEvent(EventKind.TriggerEnter, c, t));
        return true;
    }

    private bool Overlaps(Collider2D trigger, Fixture fixture)
    {
        var box = AabbOf(fixture);
        foreach (var f in trigger._fixtures)
        {
            var own = AabbOf(f);
            // The cheap box test spares the exact shape test for pieces that are far apart.
            if (AABB.TestOverlap(ref own, ref box) && _overlap.Test(f, fixture)) return true;
        }
        return false;
    }

    // Worked out from the body's pose: the fixture proxies' own boxes are not kept up to date by the simulation.
    private static AABB AabbOf(Fixture f)
    {
        f.Body.GetTransform(out var xf);
        f.Shape.ComputeAABB(out var box, ref xf, 0);
        return box;
    }

    /// <summary>A collider stopped being live: its trigger overlaps end now, while both sides still exist.</summary>
    private void EndTriggerPairsOf(Collider2D c)
    {
        if (_triggerPairs.Count == 0) return;
        var ended = false;
        foreach (var (key, pair) in _triggerPairs)
        {
            if (pair.A != c && pair.B != c) continue;
            _triggerPairs.Remove(key);
            QueueExit(pair);
            ended = true;
        }
        // During a delivery the running loop picks the exits up, and inside a step they wait for
        // the delivery after it; otherwise they go out immediately.
        if (ended && !_delivering && !_world.IsLocked) DeliverEvents();
    }

    private void QueueExit(in TriggerPair pair)
    {
        _events.Add(new PhysicsEvent(EventKind.TriggerExit, pair.A, pair.B));
        _events.Add(new PhysicsEvent(EventKind.TriggerExit, pair.B, pair.A));
    }

    private void DeliverEvents()
    {
        if (_events.Count == 0) return;
        _delivering = true;
        try
        {
            // Hooks may queue more (a collider disabled from a hook ends its overlaps): the loop takes them too.
            for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            // Runs even if delivery throws, so old events are not repeated and later deliveries
            // are not blocked.
            _events.Clear();
            _delivering = false;
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        var obj = e.Self.Owner;
        // Checked at delivery, since an earlier hook may have destroyed or deactivated the owner
        // after the event was queued.
        if (!obj.IsAlive || !obj.ActiveInHierarchy || obj.IsDestroying) return;
        var components = obj._components;
        // Indexed with a fresh Count because a hook may change the component list, which would
        // make a foreach throw.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c._live) continue;
            try
            {
                switch (e.Kind)
                {
                    case EventKind.ContactBegin when c is IContactBeginHandler h: h.OnContactBegin(e.Other); break;
                    case EventKind.TriggerEnter when c is ITriggerEnterHandler h: h.OnTriggerEnter(e.Other); break;
                    case EventKind.TriggerExit when c is ITriggerExitHandler h: h.OnTriggerExit(e.Other); break;
                }
            }
            catch (Exception ex)
            {
                // Caught per component, so one failing hook does not keep the others from hearing
                // the event.
                Runtime.Log.Exception(ex, c);
            }
        }
    }
}
