/*
 * Exercises the components that order pickups: a row whose objects trade slots, places that open
 * in sequence, layers of such places, and objects that follow a dragged one. Each test builds its
 * own small scene inside the PlayWorld.Load callback, then plays it through the simulated pointer
 * (Press, MoveTo, Release or Drag) and reads the resulting state. Row objects slide to their slots
 * over time, so their positions are read after StepSeconds, while order and flags show after a
 * step or two.
 */
namespace PutAway.Game.Tests.Play;

public class StackTests
{
    private static StackObjects Row(PlayWorld w, params PickupObject[] objects)
    {
        var row = w.Scene.CreateObject("Row").AddComponent<StackObjects>();
        // Left edge of the row, not the centre of its first slot: with objects of width 1 the
        // centres are -3 + 0.5 = -2.5, then -1.5 and -0.5.
        row.horizontalPositionStart = -3;
        row.pickupObjects.AddRange(objects);
        return row;
    }

    private static PickupObject Block(PlayWorld w, string name, float x)
    {
        var o = w.Pickup(name, new Vector2(x, 0));
        o.xSize = 1;
        return o;
    }

    [Fact]
    public void Dragging_an_object_past_its_neighbour_swaps_their_slots_on_that_frame()
    {
        // Assigned inside the Load callback, because the objects can be made only once there is a
        // scene; null! quiets the compiler until then.
        PickupObject a = null!, b = null!, c = null!;
        StackObjects row = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = Block(w, "A", -2.5f);
            b = Block(w, "B", -1.5f);
            c = Block(w, "C", -0.5f);
            row = Row(w, a, b, c);
        });
        var placed = 0;
        StackObjects.ObjectPlaced.AddListener(() => placed++);

        w.Host.Press(new Vector2(-1.5f, 0));
        w.Host.Step();
        w.Host.Step();
        // B is in the hand, so two placements are counted for three objects.
        Assert.Equal(2, placed);
        // StackOrder holds indices into the row's object list, read from left to right, not
        // positions.
        Assert.Equal([0, 1, 2], row.StackOrder);

        // -2.75 lies left of A's slot centre at -2.5, so B now sorts before A. The order changes
        // within one step, but A still needs time to slide over to B's old slot at -1.5.
        w.Host.MoveTo(new Vector2(-2.75f, 0));
        w.Host.Step();
        Assert.Equal([1, 0, 2], row.StackOrder);
        w.Host.StepSeconds(0.5f);
        Assert.Equal(-1.5f, a.Owner.Position.X);

        // Until the release B stays with the pointer at -2.75; afterwards it slides into the first
        // slot, at -2.5.
        w.Host.Release();
        w.Host.StepSeconds(0.5f);
        Assert.Equal(-2.5f, b.Owner.Position.X);
        Assert.Null(row.holdingObject);
    }

    [Fact]
    public void Row_objects_at_the_same_x_keep_list_order()
    {
        StackObjects row = null!;
        using var w = PlayWorld.Load(w =>
        {
            var a = Block(w, "A", 1);
            var b = Block(w, "B", 1);
            var c = Block(w, "C", 0);
            row = Row(w, a, b, c);
        });

        // C at x = 0 comes first, then A and B tie at x = 1 and stay as 0, 1. A sort that is not
        // stable could exchange those two.
        Assert.Equal([2, 0, 1], row.StackOrder);
    }

    [Fact]
    public void Objects_join_the_row_on_their_first_placement_and_are_listened_to_once()
    {
        StackObjects row = null!;
        var joiners = new PickupObject[3];
        var places = new CorrectPosition[3];
        using var w = PlayWorld.Load(w =>
        {
            // The row starts empty; the joiners add themselves to it when they are placed, through
            // the Stacks reference set below.
            row = Row(w);
            for (var i = 0; i < 3; i++)
            {
                places[i] = w.Place("Place" + i, new Vector2(i - 1, -2));
                joiners[i] = w.Pickup("J" + i, new Vector2(i - 1, 2), places[i]);
                joiners[i].xSize = 1;
                joiners[i].createInStackOrder = true;
                joiners[i].Stacks = row;
                // Gives the joiner a body so that its removal on joining can be checked further
                // down.
                joiners[i].Owner.AddComponent<Body2D>().bodyType = BodyMode.Static;
            }
        });

        for (var i = 0; i < 3; i++) w.Drag(joiners[i], places[i].Position);
        // Placing J0 a second time is what would show a duplicate entry in the row or a second
        // listener on its pick-up event.
        w.Drag(joiners[0], places[0].Position);

        Assert.Equal(joiners, row.PickupObjects);
        Assert.Equal(1, joiners[0].OnObjectPickedUp.ListenerCount);
        Assert.All(joiners, j => Assert.True(j.instanseInStack));
        Assert.All(joiners, j => Assert.False(j.allowVerticalMovement));
        Assert.All(joiners, j => Assert.Null(j.GetComponent<Body2D>()));
        // J0 was put back at x = -1, right of J1, so the row now starts with J1.
        w.Host.StepSeconds(1);
        Assert.Equal([1, 0, 2], row.StackOrder);
        // Given in the order of joiners, not of the row: J1 has the first slot (-2.5), J0 the
        // second (-1.5) and J2 the third (-0.5).
        Assert.Equal([-1.5f, -2.5f, -0.5f], joiners.Select(j => j.Owner.Position.X));
    }

    [Fact]
    public void Places_open_one_after_another_and_placed_objects_lock()
    {
        var o = new PickupObject[2];
        var p = new CorrectPosition[2];
        using var w = PlayWorld.Load(w =>
        {
            for (var i = 0; i < 2; i++)
            {
                p[i] = w.Place("P" + i, new Vector2(i, -2));
                // Both places start closed, so the open one asserted below was opened by the
                // controller.
                p[i].Owner.SetActive(false);
                o[i] = w.Pickup("O" + i, new Vector2(i, 2), p[i]);
                o[i].canBlockInteractable = true;
            }
            w.Scene.CreateObject("Order").AddComponent<StackObjectController>().pickupObjects = o;
        });
        Assert.True(p[0].Owner.ActiveSelf);
        Assert.False(p[1].Owner.ActiveSelf);

        // O1 is dropped exactly on its place, yet does not count as placed, because that place is
        // still closed.
        w.Drag(o[1], p[1].Position);
        Assert.False(o[1].IsPlacedCorrect);
        w.Drag(o[0], p[0].Position);

        Assert.True(p[1].Owner.ActiveSelf);
        Assert.True(o[0].blockInteractable);
        // O0 is locked now, so this drag must leave it where it is.
        w.Drag(o[0], new Vector2(-2, 0));
        Assert.Equal(p[0].Position, o[0].Owner.Position2D);
    }

    [Fact]
    public void Taking_the_only_placed_object_of_a_layer_closes_the_layer_above_and_unlocks_the_one_below()
    {
        var layers = new PickupObject[3][];
        var places = new List<CorrectPosition>();
        using var w = PlayWorld.Load(w =>
        {
            for (var l = 0; l < 3; l++)
            {
                layers[l] = new PickupObject[2];
                for (var i = 0; i < 2; i++)
                {
                    var p = w.Place($"P{l}{i}", new Vector2(i * 2 - 1, -3 + l * 1.5f));
                    p.Owner.SetActive(false);
                    // Added layer by layer, two at a time, so the first place of layer l sits at
                    // index l * 2, which Open relies on.
                    places.Add(p);
                    layers[l][i] = w.Pickup($"O{l}{i}", new Vector2(i * 2 - 1, 2 + l), p);
                    layers[l][i].canBlockInteractable = true;
                }
            }
            w.Scene.CreateObject("Layers").AddComponent<MassiveStackObjectController>().pickupObjects =
                layers.Select(l => new MassiveStackObjectController.PickupObjectCollection { pickupObjects = l }).ToArray();
        });
        bool Open(int layer) => places[layer * 2].Owner.ActiveSelf;
        Assert.True(Open(0));
        Assert.False(Open(1));

        // Layers have to be filled from the bottom up, since the places of a layer open only when
        // the one below is complete.
        foreach (var o in layers[0]) w.Drag(o, o.CorrectPositions[0].Position);
        Assert.True(Open(1));
        // One object in layer 1 is enough to lock the objects of layer 0 beneath it.
        w.Drag(layers[1][0], layers[1][0].CorrectPositions[0].Position);
        Assert.True(layers[0][0].blockInteractable);
        w.Drag(layers[1][1], layers[1][1].CorrectPositions[0].Position);
        Assert.True(Open(2));
        // Takes one of the two objects out of layer 1, leaving layers[1][0] as the only one placed
        // there.
        w.Drag(layers[1][1], new Vector2(3, 5));

        // The pointer is not released: picking the object up must by itself close layer 2 and
        // unlock layer 0.
        w.Host.Press(layers[1][0].Owner.Position2D);
        w.Host.Step();

        Assert.False(Open(2));
        Assert.False(layers[0][0].blockInteractable);
        Assert.False(layers[0][1].blockInteractable);
    }

    [Fact]
    public void Objects_after_the_dragged_one_follow_it_sideways()
    {
        var row = new PickupObject[3];
        using var w = PlayWorld.Load(w =>
        {
            for (var i = 0; i < 3; i++)
            {
                row[i] = w.Pickup("R" + i, new Vector2(i - 1, 0));
                // Index in the row; the objects with a higher one than the dragged object are
                // those that follow.
                row[i].positionInMassive = i;
                row[i].moveOnGround = false;
            }
            w.Scene.CreateObject("Follow").AddComponent<StackMoveController>().pickUpObjects = row;
        });

        w.Host.Press(new Vector2(0, 0));
        w.Host.Step();
        // Moves R1 by 0.5 sideways and 0.25 up. R2 goes from 1 to 1.5 but keeps y = 0, and R0,
        // which comes before R1, stays at -1.
        w.Host.MoveTo(new Vector2(0.5f, 0.25f));
        w.Host.Step();

        Assert.Equal([-1f, 0.5f, 1.5f], row.Select(o => o.Owner.Position.X));
        Assert.Equal(0f, row[2].Owner.Position.Y);
    }
}
