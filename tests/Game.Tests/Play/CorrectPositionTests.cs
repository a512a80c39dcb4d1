/*
 * Exercises the places that objects are put on, and the components that group, order, align or
 * fill them, inside a simulated world. Each test builds its scene in the callback of
 * PlayWorld.Load and passes the components out through captured variables, which are filled by the
 * time Load returns. It then drags objects, steps frames or calls a component directly, and checks
 * the state left behind. Event listeners are added after loading, so they do not count anything
 * raised during set-up.
 */
namespace PutAway.Game.Tests.Play;

public class CorrectPositionTests
{
    [Fact]
    public void Collection_takes_every_object_keeps_duplicates_and_never_counts_as_occupied()
    {
        CorrectPositionCollection box = null!;
        PickupObject a = null!, b = null!;
        using var w = PlayWorld.Load(w =>
        {
            box = w.Place<CorrectPositionCollection>("Box", new Vector2(1, 0));
            box.disableObjectsColliderOnAdd = true;
            a = w.Pickup("A", new Vector2(-2, 2), box);
            b = w.Pickup("B", new Vector2(-2, -2), box);
            // B gets sortIndex 1 while A keeps its default; the collection is later expected to
            // say that its objects are not all the same.
            b.sortIndex = 1;
        });
        var changes = 0;
        box.OnChangeEvent.AddListener(() => changes++);

        w.Drag(a, box.Position);
        w.Drag(b, box.Position);
        Assert.True(a.IsPlacedCorrect && b.IsPlacedCorrect);
        Assert.Equal([a, b], box.CurrentObjects);
        // Holding two objects still does not count as placed, which leaves the collection open for
        // more.
        Assert.False(box.IsPlaced);
        Assert.False(a.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(box.IsAllObjectsSame());

        // The list goes from [a, b] to [a, b, a], and the removal takes out the first match,
        // leaving [b, a]. A's collider comes back on even though one entry for A remains.
        box.SetObject(a);
        box.RemoveObject(a);
        Assert.Equal([b, a], box.CurrentObjects);
        Assert.True(a.GetComponent<BoxCollider2D>()!.Enabled);
        // Two drags, one SetObject and one RemoveObject give one change each: 4.
        Assert.Equal(4, changes);
    }

    [Fact]
    public void Full_stack_throws_out_its_oldest_with_a_jump_and_a_sound_and_closes_up()
    {
        CorrectPositionCollectionStack stack = null!, other = null!;
        var objects = new PickupObject[5];
        using var w = PlayWorld.Load(w =>
        {
            stack = w.Place<CorrectPositionCollectionStack>("Stack", new Vector2(0, -3));
            other = w.Place<CorrectPositionCollectionStack>("Other", new Vector2(3, -3));
            for (var i = 0; i < 4; i++)
            {
                // The slots rise by half a unit from the stack's own position: -3, -2.5, -2 and
                // -1.5.
                var slot = w.Scene.CreateObject("Slot" + i);
                slot.Position = new Vector3(0, -3 + i * 0.5f, 0);
                stack.stackPositions.Add(slot);
            }
            // The stack lists itself along with the other one. Other holds a single object, so the
            // puzzle is not full and the change event must stay silent even with four objects
            // here.
            stack.stacksCollection = [stack, other];
            var sound = stack.Owner.AddComponent<SoundSource>();
            sound.clip = AudioClip.Create("knock", 0.5f);
            stack.audioSource = sound;
            for (var i = 0; i < 5; i++)
            {
                objects[i] = w.Pickup("O" + i, new Vector2(-3 + i * 1.5f, 3), stack);
                objects[i].moveOnGround = false;
            }
            // Added straight to the list, without a drag, so the other stack has an object whose
            // collider can be checked after the throw.
            other.currentObjects.Add(w.Pickup("Resting", new Vector2(3, -3)));
        });
        var full = 0;
        stack.OnChangeEvent.AddListener(() => full++);
        bool Touchable(PickupObject o) => o.GetComponent<BoxCollider2D>()!.Enabled;

        for (var i = 0; i < 4; i++) w.Drag(objects[i], stack.Position);
        w.Host.StepSeconds(0.3f);
        Assert.Equal(objects[..4], stack.CurrentObjects);
        // In a resting stack the oldest object can be touched and the newest cannot.
        Assert.True(Touchable(objects[0]));
        Assert.False(Touchable(objects[3]));
        Assert.Equal(new Vector2(0, -1.5f), objects[3].Owner.Position2D);
        Assert.Equal(15, objects[3].Renderer!.sortingOrder);
        Assert.Equal(0, full);

        // The fifth object finds four in the stack, so objects[0] is pushed out and the newcomer
        // goes to the end of the list.
        w.Drag(objects[4], stack.Position);
        var thrown = objects[0];
        Assert.Equal(objects[1..], stack.CurrentObjects);
        Assert.False(thrown.IsPlacedCorrect);
        Assert.True(Touchable(thrown));
        Assert.Equal(55, thrown.Renderer!.sortingOrder);
        Assert.True(stack.audioSource!.IsPlaying);
        // Right after the throw neither the new oldest object nor the one in the other stack can
        // be touched, while the thrown one can.
        Assert.False(Touchable(objects[1]));
        Assert.False(Touchable(other.CurrentObjects[0]));
        var start = stack.stackPositions[0].Position2D;
        var peak = start.Y;
        // Samples the height every second frame for twelve frames. The jump should peak one unit
        // above the first slot, at -3 + 1 = -2, compared to one decimal place.
        for (var i = 0; i < 6; i++)
        {
            w.Host.Step(2);
            peak = Math.Max(peak, thrown.Owner.Position.Y);
        }
        Assert.Equal(start.Y + 1f, peak, 1);
        w.Host.StepSeconds(0.1f);
        // The thrown object comes down where it started, at the first slot, though it has left the
        // list. The others have moved down one slot each, so objects[1] now shares that spot.
        Assert.Equal(start, thrown.Owner.Position2D);
        for (var i = 1; i < 5; i++) Assert.Equal(stack.stackPositions[i - 1].Position2D, objects[i].Owner.Position2D);
    }

    [Fact]
    public void Stack_signals_once_every_stack_of_the_puzzle_is_full()
    {
        CorrectPositionCollectionStack left = null!, right = null!;
        PickupObject a = null!, b = null!;
        using var w = PlayWorld.Load(w =>
        {
            left = w.Place<CorrectPositionCollectionStack>("Left", new Vector2(-2, -3));
            right = w.Place<CorrectPositionCollectionStack>("Right", new Vector2(2, -3));
            foreach (var s in new[] { left, right })
            {
                // With maxCount 1 a single object fills a stack, and the stack's own object serves
                // as its one slot.
                s.maxCount = 1;
                s.stackPositions.Add(s.Owner);
                s.stacksCollection = [left, right];
            }
            a = w.Pickup("A", new Vector2(-2, 2), left, right);
            b = w.Pickup("B", new Vector2(2, 2), left, right);
        });
        var full = new List<string>();
        left.OnChangeEvent.AddListener(() => full.Add("left"));
        right.OnChangeEvent.AddListener(() => full.Add("right"));

        // Filling the left stack alone raises nothing, as the right one is still empty. The drag
        // that completes the puzzle raises the event on the stack that received the object, and
        // not on the other.
        w.Drag(a, left.Position);
        Assert.Empty(full);
        w.Drag(b, right.Position);
        Assert.Equal(["right"], full);
    }

    [Fact]
    public void Emptying_the_first_group_of_a_queue_closes_and_drops_the_groups_after_it()
    {
        var p = new CorrectPosition[3];
        var o = new PickupObject[3];
        using var w = PlayWorld.Load(w =>
        {
            for (var i = 0; i < 3; i++)
            {
                p[i] = w.Place("P" + i, new Vector2(-2 + i * 2, -2));
                o[i] = w.Pickup("O" + i, new Vector2(-2 + i * 2, 2), p[i]);
            }
            var queue = w.Scene.CreateObject("Queue").AddComponent<CorrectPositionQueue>();
            // Each group holds one place, so P0, P1 and P2 open one after another.
            queue.correctPositions = p.Select(x => new CorrectPositionQueue.CorrectPositions { correctPositions = [x] }).ToArray();
        });
        Assert.False(p[1].Owner.ActiveSelf);
        Assert.False(p[2].Owner.ActiveSelf);

        // The order matters: P1 and P2 start inactive, and a place must have been opened by the
        // group before it to accept its object.
        for (var i = 0; i < 3; i++)
        {
            w.Drag(o[i], p[i].Position);
            Assert.True(o[i].IsPlacedCorrect);
        }
        Assert.True(p[2].Owner.ActiveSelf);

        // The press lifts O0 off P0 without any release, and that is enough to count the first
        // group as emptied.
        w.Host.Press(o[0].Owner.Position2D);
        w.Host.Step();

        Assert.False(p[1].Owner.ActiveSelf);
        Assert.False(p[2].Owner.ActiveSelf);
        Assert.False(o[1].IsPlacedCorrect);
        Assert.False(o[2].IsPlacedCorrect);
        // The link is cleared on both sides, but the object is not moved: O2 still lies where P2
        // is.
        Assert.Null(p[2].currentObject);
        Assert.Equal(p[2].Position, o[2].Owner.Position2D);
    }

    [Fact]
    public void Row_by_size_spaces_its_places_by_the_widths_on_them_and_carries_the_objects_along()
    {
        var p = new CorrectPosition[3];
        PickupObject wide = null!;
        using var w = PlayWorld.Load(w =>
        {
            var row = w.Scene.CreateObject("Row");
            row.Position = new Vector3(0, -2, 0);
            for (var i = 0; i < 3; i++)
            {
                p[i] = w.Place("P" + i, Vector2.Zero);
                // Without keeping the world pose the place starts at the row's own origin, and the
                // layout is then checked in local coordinates.
                p[i].Owner.SetParent(row, keepWorldPose: false);
            }
            wide = w.Pickup("Wide", new Vector2(2, 2), p);
            wide.xSize = 3;
            var small = w.Pickup("Small", new Vector2(-2, 2));
            small.xSize = 1;
            var layout = row.AddComponent<CorrectPositionsControllerBySize>();
            layout.positions = p;
            layout.objects = [wide, small];
            layout.startX = -3;
            layout.space = 0.5f;
        });
        w.Host.Step();
        // With nothing placed, each place takes a width of 2, which is also the mean of 3 and 1.
        // The centres are -3 + 1 = -2, then 2 + 0.5 further on at 0.5, then 3.
        Assert.Equal([-2f, 0.5f, 3f], p.Select(x => x.Owner.LocalPosition.X));

        w.Drag(wide, p[0].Position);
        w.Host.StepSeconds(1);

        // The object of width 3 now fills the first place: its centre is -3 + 1.5 = -1.5. The next
        // place starts at 0 + 0.5 and is centred at 1.5, and the last one at 4.
        Assert.Equal([-1.5f, 1.5f, 4f], p.Select(x => x.Owner.LocalPosition.X));
        // The object was dropped at the old centre, -2, and has followed its place to the new one.
        Assert.Equal(new Vector2(-1.5f, -2), wide.Owner.Position2D);
    }

    /// <summary>
    /// The target at 1 with a tolerance of 0.25 accepts 0.75 to 1.25. Both ends and the target have
    /// exact binary values, so rounding does not decide the edge cases.
    /// </summary>
    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(1.25f, true)]
    [InlineData(1f, true)]
    [InlineData(0.7f, false)]
    [InlineData(1.3f, false)]
    public void Position_corrector_counts_both_ends_of_its_tolerance(float x, bool expected)
    {
        PositionCorrector c = null!;
        using var w = PlayWorld.Load(w =>
        {
            var target = w.Scene.CreateObject("Target");
            target.Position = new Vector3(1, 0, 0);
            var slider = w.Scene.CreateObject("Slider");
            c = slider.AddComponent<PositionCorrector>();
            c.correctPosition = target;
            c.offsetWin = 0.25f;
            c.min = -4;
            c.max = 4;
        });

        c.Owner.LocalPosition = new Vector3(x, 0, 0);
        // Called directly with no frame stepped after the move, so the position checked is exactly
        // the one set above.
        Assert.Equal(expected, c.CheckPosition());
    }

    [Fact]
    public void Position_corrector_sends_a_slider_past_its_bounds_to_the_correction_and_mirrors_the_collider()
    {
        PositionCorrector c = null!;
        BoxCollider2D wall = null!;
        using var w = PlayWorld.Load(w =>
        {
            var target = w.Scene.CreateObject("Target");
            target.Position = new Vector3(1, 0, 0);
            wall = w.Scene.CreateObject("Wall").AddComponent<BoxCollider2D>();
            var slider = w.Scene.CreateObject("Slider");
            slider.Position = new Vector3(1, 0, 0);
            c = slider.AddComponent<PositionCorrector>();
            c.correctPosition = target;
            c.colliderStatic = wall;
            c.min = -4;
            c.max = 4;
            c.minCorrection = -1;
            c.maxCorrection = 1;
        });
        // Loading changes the values set above. The corrections -1 and 1 become 0 and 2, a shift
        // of 1, and the bounds -4 and 4 become -1 and 3. The steps below depend on these new
        // values.
        Assert.Equal((-1f, 3f, 0f, 2f), (c.min, c.max, c.minCorrection, c.maxCorrection));

        // 3.5 lies past the upper bound 3, so the slider goes to the upper correction 2 and not to
        // the bound itself. The wall's collider gets the negated x, -2, as its offset.
        c.Owner.LocalPosition = new Vector3(3.5f, 0, 0);
        w.Host.Step();
        Assert.Equal(new Vector3(2, -0.54f, 0), c.Owner.LocalPosition);
        Assert.Equal(new Vector2(-2, 0), wall.offset);

        // The same on the other side: -1.5 is below the bound -1, so x becomes the lower
        // correction 0.
        c.Owner.LocalPosition = new Vector3(-1.5f, 0, 0);
        w.Host.Step();
        Assert.Equal(new Vector3(0, -0.54f, 0), c.Owner.LocalPosition);
    }

    [Fact]
    public void Object_falling_into_a_check_trigger_is_placed_silently()
    {
        CorrectPosition p = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            var zone = w.Scene.CreateObject("Zone");
            zone.Position = new Vector3(0, -2, 0);
            var box = zone.AddComponent<BoxCollider2D>();
            // The zone reaches from y = -3 to y = -1. The object starts at 2, four units from a
            // place with a threshold of 2, so it has to fall before it can be placed.
            box.size = new Vector2(2, 2);
            box.isTrigger = true;
            zone.AddComponent<CheckCorrectPositionTrigger>();
            p = w.Place("P", new Vector2(0, -2), threshold: 2);
            a = w.Pickup("A", new Vector2(0, 2), p);
            a.moveOnGround = false;
            a.Owner.AddComponent<Body2D>();
        });
        var events = 0;
        a.OnObjectPickDown.AddListener(_ => events++);

        // Allows up to 120 frames for the fall. No put-down event may be raised, since no finger
        // let go of the object.
        w.Host.StepUntil(() => a.IsPlacedCorrect, 120);
        Assert.Same(a, p.currentObject);
        Assert.Equal(0, events);
    }

    [Fact]
    public void Placed_object_with_disable_collider_cannot_be_picked_up_again()
    {
        CorrectPosition p = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            a = w.Pickup("A", new Vector2(-2, 0), p);
            // This component turns the collider off once the object is placed, so the later press
            // finds nothing to pick up.
            a.Owner.AddComponent<DisableColliderOnCorrectPos>();
        });

        w.Drag(a, p.Position);
        w.Host.Press(p.Position);
        w.Host.Step();

        Assert.False(a.IsPickedUp);
        Assert.True(a.IsPlacedCorrect);
    }

    [Fact]
    public void Placed_objects_are_pulled_to_their_parents_origin_a_fixed_step_per_frame()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            var p = w.Place("P", new Vector2(1, 0), threshold: 1);
            a = w.Pickup("A", new Vector2(1.5f, 0), p);
            a.setPositionParent = true;
            a.moveOnGround = false;
            var mover = w.Scene.CreateObject("Mover").AddComponent<MoveCorrectPickupObjectsToLocalZero>();
            mover.pickupObjects = [a];
            mover.speed = 0.125f;
        });
        // The mover already lists the object, but leaves it alone while it is not placed.
        w.Host.Step(3);
        Assert.Equal(new Vector2(1.5f, 0), a.Owner.Position2D);

        // Places the object without events and makes it a child of the place, at local x = 0.5.
        // Two frames of 0.125 bring it to 0.25.
        a.CheckCorrectPosition(false);
        w.Host.Step(2);
        Assert.Equal(0.25f, a.Owner.LocalPosition.X);
        // Two of these frames reach 0; the third shows that the pull stops there and does not
        // overshoot.
        w.Host.Step(3);
        Assert.Equal(Vector3.Zero, a.Owner.LocalPosition);
    }
}
