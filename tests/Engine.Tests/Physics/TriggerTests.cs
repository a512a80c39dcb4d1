/*
 * Checks when trigger enter and exit hooks fire and which objects receive them. PhysicsLog
 * components on the mover and the area record the hooks as text, and the tests compare the whole
 * joined string, so a duplicate, a missing or a misordered event fails. Overlaps are produced by
 * dragging, by setting positions, or by colliders that start out overlapping, followed by steps
 * that let the engine notice. The later tests end an overlap by disabling, deactivating or
 * destroying something instead of moving it.
 */
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Follows the pointer while it is held, as a held pickup does.</summary>
    private sealed class FollowPointer : Component, IPointerDragHandler
    {
        /// <summary>
        /// The object's centre jumps to the pointer and the grab offset is not kept: a press at
        /// (0.3, 0) dragged to (5, 0) leaves the object at exactly (5, 0).
        /// </summary>
        public void OnPointerDrag(in PointerEvent e) => Owner.Position2D = e.WorldPosition;
    }

    [Fact]
    public void Static_held_object_dragged_into_a_trigger_area_reports_enter_and_exit_per_collider_pair()
    {
        using var host = new TestHost();
        SceneObject held = null!;
        PhysicsLog heldLog = null!, areaLog = null!;
        host.LoadScene("t", scene =>
        {
            held = scene.CreateObject("Held");
            held.AddComponent<Body2D>().bodyType = BodyMode.Static;
            // Two separate boxes span x from -0.5 to -0.1 and from 0.1 to 0.5. The centre is a
            // gap, which is why the drags start 0.3 to the right of it.
            foreach (var x in new[] { -0.3f, 0.3f })
            {
                var box = held.AddComponent<BoxCollider2D>();
                box.size = new Vector2(0.4f, 0.4f);
                box.offset = new Vector2(x, 0f);
            }
            held.AddComponent<FollowPointer>();
            // Drawn above the area, so a press on both picks the held object.
            held.AddComponent<SpriteVisual>().sortingOrder = 10;
            heldLog = held.AddComponent<PhysicsLog>();
            areaLog = Make.Box(scene, "Area", new Vector2(5f, 0f), new Vector2(2f, 2f), trigger: true).AddComponent<PhysicsLog>();
        });

        host.Drag(new Vector2(0.3f, 0f), new Vector2(5f, 0f));
        host.Step(2);
        Assert.Equal(new Vector2(5f, 0f), held.Position2D);
        Assert.Equal("enter:Held enter:Held", areaLog.Joined);
        // Both lines read "enter:Held", so the text cannot tell one collider reported twice from
        // two colliders reported once. Counting distinct colliders does.
        Assert.Equal(2, areaLog.Entered.Distinct().Count());
        Assert.Equal("enter:Area enter:Area", heldLog.Joined);

        // Held is now centred on x = 5, so 5.3 presses its right-hand box, at a point that also
        // lies inside Area.
        host.Drag(new Vector2(5.3f, 0f), new Vector2(0f, 0f));
        host.Step(2);
        Assert.Equal("enter:Held enter:Held exit:Held exit:Held", areaLog.Joined);
        // The exits must name the same two colliders that entered; their order is left open.
        Assert.Equal(areaLog.Entered.ToHashSet(), areaLog.Exited.ToHashSet());
        Assert.Equal("enter:Area enter:Area exit:Area exit:Area", heldLog.Joined);
    }

    /// <summary>
    /// A null mode means the object has no Body2D at all. The rows pair such objects with Static,
    /// Kinematic and Dynamic bodies, and the last two make the mover a trigger too.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(BodyMode.Static, null, false)]
    [InlineData(BodyMode.Static, BodyMode.Static, false)]
    [InlineData(BodyMode.Kinematic, null, false)]
    [InlineData(BodyMode.Kinematic, BodyMode.Kinematic, false)]
    [InlineData(BodyMode.Dynamic, null, false)]
    [InlineData(null, BodyMode.Dynamic, false)]
    [InlineData(null, null, true)]
    [InlineData(BodyMode.Dynamic, BodyMode.Static, true)]
    public void Trigger_overlap_is_reported_whatever_the_body_modes(BodyMode? moverMode, BodyMode? areaMode, bool moverIsTrigger)
    {
        using var host = new TestHost();
        SceneObject mover = null!;
        PhysicsLog areaLog = null!, moverLog = null!;
        host.LoadScene("t", scene =>
        {
            mover = Make.Box(scene, "Mover", Vector2.Zero, new Vector2(0.5f, 0.5f), moverMode, moverIsTrigger);
            moverLog = mover.AddComponent<PhysicsLog>();
            var area = Make.Box(scene, "Area", new Vector2(3f, 0f), Vector2.One, areaMode, trigger: true);
            areaLog = area.AddComponent<PhysicsLog>();
            // Without gravity a Dynamic body stays where the test places it, so the position
            // changes below are what start and end the overlap.
            foreach (var body in new[] { mover.GetComponent<Body2D>(), area.GetComponent<Body2D>() })
                if (body != null) body.gravityScale = 0f;
        });
        host.Step(3);
        // Area spans x from 2.5 to 3.5 and the mover is 0.5 wide, so it is clear of the area at 0,
        // fully inside at 3 and clear again at -3.
        mover.Position2D = new Vector2(3f, 0f);
        host.Step(3);
        mover.Position2D = new Vector2(-3f, 0f);
        host.Step(3);
        Assert.Equal("enter:Mover exit:Mover", areaLog.Joined);
        Assert.Equal("enter:Area exit:Area", moverLog.Joined);
    }

    /// <summary>
    /// Area must log the exit in all four cases. The mover hears its own exit just when its object
    /// stays active and loses only the collider; a deactivated or destroyed object gets no hook.
    /// </summary>
    [Theory]
    [InlineData("disable collider", "enter:Area exit:Area")]
    [InlineData("destroy collider", "enter:Area exit:Area")]
    [InlineData("deactivate object", "enter:Area")]
    [InlineData("destroy object", "enter:Area")]
    public void Collider_that_stops_being_live_inside_a_trigger_area_reports_the_exit(string change, string expectedMoverLog)
    {
        using var host = new TestHost();
        SceneObject mover = null!;
        PhysicsLog areaLog = null!, moverLog = null!;
        host.LoadScene("t", scene =>
        {
            mover = Make.Box(scene, "Mover", Vector2.Zero, new Vector2(0.5f, 0.5f), BodyMode.Static);
            moverLog = mover.AddComponent<PhysicsLog>();
            areaLog = Make.Box(scene, "Area", Vector2.Zero, Vector2.One, trigger: true).AddComponent<PhysicsLog>();
        });
        host.Step(3);
        Assert.Equal("enter:Mover", areaLog.Joined);

        // Taken before the change, because a destroyed collider can no longer be looked up, and
        // the exit must name this very instance.
        var collider = mover.GetComponent<BoxCollider2D>()!;
        switch (change)
        {
            case "disable collider": collider.Enabled = false; break;
            case "destroy collider": collider.Destroy(); break;
            case "deactivate object": mover.SetActive(false); break;
            case "destroy object": mover.Destroy(); break;
        }
        host.Step(3);

        Assert.Equal("enter:Mover exit:Mover", areaLog.Joined);
        Assert.Same(collider, areaLog.Exited.Single());
        // Recorded inside the hook, so it pins the order: the exit is delivered while the leaving
        // object still has a collider component, even when that object is being destroyed.
        Assert.True(areaLog.ExitSawOtherComponents.Single(), "the leaving object can still be inspected in the exit hook");
        Assert.Equal(expectedMoverLog, moverLog.Joined);
    }

    [Fact]
    public void Disabled_trigger_area_reports_the_exit_to_what_was_inside_and_enters_again_once_enabled()
    {
        using var host = new TestHost();
        PhysicsLog moverLog = null!;
        BoxCollider2D area = null!;
        host.LoadScene("t", scene =>
        {
            moverLog = Make.Box(scene, "Mover", Vector2.Zero, new Vector2(0.5f, 0.5f)).AddComponent<PhysicsLog>();
            area = Make.Box(scene, "Area", Vector2.Zero, Vector2.One, trigger: true).GetComponent<BoxCollider2D>()!;
        });
        host.Step(3);
        area.Enabled = false;
        // No step lies between disabling and this check, so the exit must be delivered during the
        // Enabled assignment itself.
        Assert.Equal("enter:Area exit:Area", moverLog.Joined);
        host.Step(3);
        area.Enabled = true;
        host.Step(3);
        // Nothing moved in between: re-enabling alone must give a fresh enter, and the steps taken
        // while disabled must add nothing.
        Assert.Equal("enter:Area exit:Area enter:Area", moverLog.Joined);
    }
}
