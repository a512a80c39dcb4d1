/*
 * Checks how a falling object catches on a dot, hangs there and comes loose again. `Hook` builds
 * the shared setting, and its `DropAt` carries the stocking, lets go and runs physics. Contact
 * with the dot places the stocking and makes its body static; a knock or a push frees it and makes
 * the body dynamic. While held or just knocked, its collider is a trigger that passes through
 * things, and a timer makes it solid again after a knock.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public sealed class DotTests
{
    /// <summary>
    /// Differs from layer 0, where a new object starts, so the layer check can only pass if the
    /// stocking was really moved.
    /// </summary>
    private const int Stackable = 5;

    /// <summary>
    /// A hook (a dot) at the origin with a place just above it, and a stocking that falls when let go: the
    /// stocking has a body, its collider switched by <see cref="CollidersForDot"/>.
    /// </summary>
    private sealed class Hook : IDisposable
    {
        public PlayWorld W = null!;
        public PickupObject Stocking = null!;
        public CollidersForDot Colliders = null!;
        public CorrectPosition Place = null!;
        public Body2D Body = null!;

        public static Hook Load(Action<PlayWorld>? more = null, float autoEnableTime = 1f)
        {
            // Created before the world so that the builder can fill its fields. `W` is set only
            // once `Load` returns, so `more` must use the world it is passed and not `h.W`.
            var h = new Hook();
            h.W = PlayWorld.Load(w =>
            {
                var dot = w.Scene.CreateObject("Dot");
                dot.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.2f);
                dot.AddComponent<Dot>();
                // The place sits 0.4 above the dot with a reach of 0.3, so a stocking let go far
                // above it is not placed by the release itself.
                h.Place = w.Place("HookPlace", new Vector2(0, 0.4f), threshold: 0.3f);
                h.Stocking = w.Pickup("Stocking", new Vector2(-4, 3), h.Place);
                h.Body = h.Stocking.Owner.AddComponent<Body2D>();
                // Static at first, so the stocking waits at its start instead of falling before a
                // test picks it up.
                h.Body.bodyType = BodyMode.Static;
                h.Body.freezeRotation = true;
                h.Colliders = h.Stocking.Owner.AddComponent<CollidersForDot>();
                h.Colliders.colliders = [h.Stocking.GetComponent<BoxCollider2D>()!];
                h.Colliders.stackableLayer = Stackable;
                h.Colliders.autoEnableTime = autoEnableTime;
                // Runs last, so an extra builder can already look up the place and the stocking in
                // the scene.
                more?.Invoke(w);
            });
            return h;
        }

        /// <summary>Carries the stocking to a point and lets go, then lets physics run.</summary>
        public void DropAt(Vector2 at, float seconds = 2f)
        {
            W.Drag(Stocking, at);
            W.Host.StepSeconds(seconds);
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void A_stocking_let_go_above_its_hook_falls_onto_the_dot_and_is_placed_there()
    {
        using var h = Hook.Load();
        var placed = 0;
        h.Stocking.OnObjectRealisedInCorrectPlace.AddListener(_ => placed++);

        // Let go 2.1 above the place, well beyond its reach of 0.3, so it is the fall onto the dot
        // that places it.
        h.DropAt(new Vector2(0, 2.5f));

        Assert.True(h.Stocking.IsPlacedCorrect);
        Assert.Same(h.Stocking, h.Place.currentObject);
        // Counted, because resting on the hook must not report the placing again.
        Assert.Equal(1, placed);
        Assert.Equal(BodyMode.Static, h.Body.BodyType);   // rests on the hook instead of sliding off
        Assert.Equal(Stackable, h.Stocking.Owner.Layer);
        Assert.Equal(h.Place.Position, h.Stocking.Owner.Position2D);
        Assert.False(h.Stocking.GetComponent<BoxCollider2D>()!.isTrigger);
    }

    [Fact]
    public void A_stocking_let_go_away_from_the_hook_falls_past_and_stays_loose()
    {
        using var h = Hook.Load();

        // The dot reaches only 0.2 to either side of x = 0, so at x = 2.5 the stocking drops clear
        // of it.
        h.DropAt(new Vector2(2.5f, 2.5f));

        Assert.False(h.Stocking.IsPlacedCorrect);
        Assert.Equal(BodyMode.Dynamic, h.Body.BodyType);
        Assert.True(h.Stocking.Owner.Position2D.Y < 0f);
    }

    [Fact]
    public void A_held_stocking_passes_through_the_hook_and_a_knock_off_edge_without_reacting()
    {
        ColliderForDotsDisabler edge = null!;
        using var h = Hook.Load(w =>
        {
            var ledge = w.Scene.CreateObject("Ledge");
            ledge.Position = new Vector3(-2, 0.2f, 0);
            ledge.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.2f);
            edge = ledge.AddComponent<ColliderForDotsDisabler>();
        });
        var box = h.Stocking.GetComponent<BoxCollider2D>()!;

        w(h).Press(h.Stocking.Owner.Position2D);
        w(h).Step();
        // At height 0.2 the path goes through the middle of the ledge and close over the dot, with
        // three frames at each stop for a contact to show up.
        foreach (var x in new[] { -2f, -1f, 0f, 1f, 2f })
        {
            w(h).MoveTo(new Vector2(x, 0.2f));
            w(h).Step(3);
            Assert.True(box.isTrigger);   // pass-through the whole way
        }
        Assert.True(h.Stocking.IsPickedUp);
        Assert.False(h.Stocking.IsPlacedCorrect);
        // The collider is a trigger both when held and when knocked. No pending timer shows that
        // the ledge did not count as a knock.
        Assert.False(h.Colliders.IsReenablePending);
        Assert.Equal(BodyMode.Static, h.Body.BodyType);
        w(h).Release();
        w(h).Step();
        // Letting go makes the collider solid at once, without the delay that follows a knock.
        Assert.False(box.isTrigger);

        static Engine.Testing.TestHost w(Hook h) => h.W.Host;
    }

    [Fact]
    public void A_placed_stocking_knocked_by_a_falling_edge_leaves_its_hook_falls_through_and_turns_solid_later()
    {
        SceneObject weight = null!;
        using var h = Hook.Load(w =>
        {
            weight = w.Scene.CreateObject("Weight");
            weight.Position = new Vector3(0, 6, 0);
            weight.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
            weight.AddComponent<ColliderForDotsDisabler>();
            // Kept static above the hook until the stocking hangs there; falling from the start,
            // it could arrive too early.
            weight.AddComponent<Body2D>().bodyType = BodyMode.Static;
        }, autoEnableTime: 0.5f);
        h.DropAt(new Vector2(0, 2.5f));
        Assert.True(h.Stocking.IsPlacedCorrect);

        weight.GetComponent<Body2D>()!.BodyType = BodyMode.Dynamic;
        // Waits for the timer to start, which marks the frame of the knock, so the times below are
        // measured from there.
        h.W.Host.StepUntil(() => h.Colliders.IsReenablePending, 180);

        var box = h.Stocking.GetComponent<BoxCollider2D>()!;
        Assert.True(box.isTrigger);
        Assert.False(h.Stocking.IsPlacedCorrect);
        Assert.Null(h.Place.currentObject);
        Assert.Equal(BodyMode.Dynamic, h.Body.BodyType);
        var knockedAt = h.Stocking.Owner.Position2D.Y;
        // The two waits stand on either side of the 0.5 second delay: after 0.4 the collider is
        // still a trigger, after 0.6 it is solid.
        h.W.Host.StepSeconds(0.4f);
        Assert.True(box.isTrigger);
        Assert.True(h.Stocking.Owner.Position2D.Y < knockedAt - 0.2f);   // it falls instead of hanging in the air
        h.W.Host.StepSeconds(0.2f);
        Assert.False(box.isTrigger);
    }

    [Fact]
    public void A_placed_stocking_pushed_off_its_place_by_another_object_falls_instead_of_floating()
    {
        PickupObject other = null!;
        // Shares the stocking's place. `h` is not yet assigned while the world is being built, so
        // the place is looked up by name.
        using var h = Hook.Load(w => other = w.Pickup("Other", new Vector2(3, 3), h_place(w)));
        h.DropAt(new Vector2(0, 2.5f));
        Assert.True(h.Stocking.IsPlacedCorrect);
        var hungAt = h.Stocking.Owner.Position2D;

        // Dropped right on the place, so the newcomer takes it over and the stocking has to leave.
        h.W.Drag(other, h.Place.Position);
        h.W.Host.StepSeconds(0.5f);

        Assert.Same(other, h.Place.currentObject);
        Assert.False(h.Stocking.IsPlacedCorrect);
        Assert.Equal(BodyMode.Dynamic, h.Body.BodyType);
        Assert.True(h.Stocking.Owner.Position2D.Y < hungAt.Y - 0.5f);

        static CorrectPosition h_place(PlayWorld w) => w.Scene.Find("HookPlace")!.GetComponent<CorrectPosition>()!;
    }

    [Fact]
    public void Knocked_twice_it_turns_solid_its_time_after_the_second_knock()
    {
        using var h = Hook.Load(autoEnableTime: 1f);
        var box = h.Stocking.GetComponent<BoxCollider2D>()!;

        // Calls the switch directly, so the knock times are exact and no collision is needed. The
        // second argument asks for the timed return to solid.
        h.Colliders.SetCollidersActive(false, true);
        h.W.Host.StepSeconds(0.6f);
        h.Colliders.SetCollidersActive(false, true);
        // Now 1.2 seconds after the first knock but 0.6 after the second. The next wait brings the
        // second to 1.1, past its delay of 1.
        h.W.Host.StepSeconds(0.6f);
        Assert.True(box.isTrigger);   // the first knock's time is up, but it was replaced
        h.W.Host.StepSeconds(0.5f);
        Assert.False(box.isTrigger);
    }

    [Fact]
    public void Picking_a_knocked_stocking_up_cancels_its_pending_turn_to_solid()
    {
        using var h = Hook.Load(autoEnableTime: 0.5f);
        h.Colliders.SetCollidersActive(false, true);

        h.W.Host.Press(h.Stocking.Owner.Position2D);
        h.W.Host.Step();
        Assert.False(h.Colliders.IsReenablePending);
        // Twice the delay of 0.5 seconds, so a timer that had survived the pick-up would have made
        // the collider solid by now.
        h.W.Host.StepSeconds(1f);
        Assert.True(h.Stocking.GetComponent<BoxCollider2D>()!.isTrigger);   // still held: still pass-through
        h.W.Host.Release();
        h.W.Host.Step();
    }

    [Fact]
    public void A_body_that_touches_a_dot_moves_to_its_layer_and_touching_anything_else_does_not()
    {
        SceneObject ball = null!, floor = null!;
        using var h = Hook.Load(w =>
        {
            floor = w.Scene.CreateObject("Floor");
            floor.Position = new Vector3(3, -2, 0);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
            ball = w.Scene.CreateObject("Ball");
            ball.Position = new Vector3(3, 0, 0);
            ball.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
            ball.AddComponent<Body2D>();
            // Has no `CollidersForDot`, so a change of layer can come only from this component.
            ball.AddComponent<DotContactLayerChanger>().onEnterLayer = 7;
        });
        h.W.Host.StepSeconds(1f);
        Assert.Equal(0, ball.Layer);   // landed on the floor, not a dot

        // The floor is moved out of the way and the ball put above the dot, so the next thing it
        // meets is the dot.
        floor.Position = new Vector3(3, -6, 0);
        ball.Position = new Vector3(0, 1.5f, 0);
        h.W.Host.StepSeconds(1f);
        Assert.Equal(7, ball.Layer);
    }
}
