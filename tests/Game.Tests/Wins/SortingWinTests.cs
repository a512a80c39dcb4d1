/*
 * Checks the win conditions that sort objects: by kind, by listed groups, by the contents of a
 * trigger area, against a reference object, and by order in a row. Kinds are the numbers in
 * sortIndex, while groups name the objects themselves, and several tests are built so that the two
 * would disagree. Levels are wired inside the PlayWorld.Load callback and then played with drags
 * and taps. Verdicts follow put-downs, so some tests tap or drop an object again just to have the
 * state judged. Where trigger contents or OnWin matter, frames are stepped before the check.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Wins;

public class SortingWinTests
{

    /// <summary>
    /// Counts how often OnWin is raised. It subscribes in its constructor, so it has to be created
    /// before the drops it should count; earlier wins are missed.
    /// </summary>
    private sealed class WinCounter
    {
        public int Count;
        public WinCounter(WinCondition win) => win.OnWin.AddListener((_, _) => Count++);
    }

    /// <summary>
    /// Makes a pickup at height 3 that accepts the given places, and gives it its kind. The kind is
    /// set after the pickup exists but still inside the load callback, before play begins.
    /// </summary>
    private static PickupObject Kind(PlayWorld w, string name, float x, int kind, params CorrectPosition[] places)
    {
        var o = w.Pickup(name, new Vector2(x, 3), places);
        o.sortIndex = kind;
        return o;
    }

    [Fact]
    public void Sorting_into_collections_passes_while_each_holds_one_kind_and_clears_on_a_mix()
    {
        WinOnCorrectSort win = null!;
        CorrectPositionCollection left = null!, right = null!;
        PickupObject red1 = null!, red2 = null!, blue = null!;
        using var w = PlayWorld.Load(w =>
        {
            left = w.Place<CorrectPositionCollection>("Left", new Vector2(-3, -3), 1.5f);
            right = w.Place<CorrectPositionCollection>("Right", new Vector2(3, -3), 1.5f);
            red1 = Kind(w, "Red1", -2, 0, left, right);
            red2 = Kind(w, "Red2", 0, 0, left, right);
            blue = Kind(w, "Blue", 2, 1, left, right);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSort>();
            win.correctPositionCollections = [left, right];
        });
        var wins = new WinCounter(win);

        // One object in one box: the other box is empty and counts as sorted.
        w.Drag(red1, left.Position);
        Assert.True(win.WinConditionPass);
        // Blue is kind 1 and joins red1 of kind 0, so the left box holds two kinds and the earlier
        // pass must be cleared.
        w.Drag(blue, left.Position + new Vector2(0.3f, 0));
        Assert.False(win.WinConditionPass);
        // Moving blue away leaves one kind per box: red1 on the left, blue on the right. The
        // second red then joins its own kind and breaks nothing.
        w.Drag(blue, right.Position);
        w.Drag(red2, left.Position - new Vector2(0.3f, 0));
        w.Host.Step(2);

        Assert.True(win.WinConditionPass);
        // Three drops leave the boxes sorted: red1, blue on the right, and red2. OnWin is raised
        // twice, since only the mix in between makes a fresh win possible and red2 merely keeps
        // the boxes sorted.
        Assert.Equal(2, wins.Count);
    }

    [Fact]
    public void Sorting_by_items_needs_each_collection_to_hold_exactly_one_group()
    {
        WinOnCorrectSortByItems win = null!;
        CorrectPositionCollection box = null!;
        PickupObject a = null!, b = null!, extra = null!;
        using var w = PlayWorld.Load(w =>
        {
            box = w.Place<CorrectPositionCollection>("Box", new Vector2(0, -3), 1.5f);
            a = Kind(w, "A", -2, 0, box);
            b = Kind(w, "B", 0, 0, box);
            // The extra object has the same kind as A and B but is not in the group, so a check by
            // kind would accept it and a check by group must not.
            extra = Kind(w, "Extra", 2, 0, box);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortByItems>();
            win.correctPositionCollections = [box];
            // The group is listed as B, A while the drops come as A, B. The match therefore has to
            // depend on membership and not on order.
            win.objectCollections = [new ObjectCollection { objects = [b, a] }];
        });

        w.Drag(a, box.Position);
        // Part of a group is not enough: the box holds A while the group also needs B.
        Assert.False(win.WinConditionPass);
        w.Drag(b, box.Position + new Vector2(0.3f, 0));
        Assert.True(win.WinConditionPass);
        // The box now holds the whole group plus one more object, which must fail as well, since
        // the match has to be exact.
        w.Drag(extra, box.Position - new Vector2(0.3f, 0));
        Assert.False(win.WinConditionPass);
    }

    /// <summary>
    /// Piles are space-separated names that serve as keys into the objects dictionary. In the
    /// winning row each pile is one listed group but mixes kinds 0 and 1. In the losing row each
    /// pile is of one kind, such as Tee1 and Towel1, but mixes the two groups.
    /// </summary>
    [Theory]
    // The tees share a kind with one towel each, so a kind-based check would judge these piles the other way.
    [InlineData("Tee1 Tee2", "Towel1 Towel2", true)]
    [InlineData("Tee1 Towel1", "Tee2 Towel2", false)]
    public void Sorting_by_items_on_stacks_is_judged_once_every_stack_is_full_by_its_group(string leftPile, string rightPile, bool wins)
    {
        WinOnCorrectSortByItems win = null!;
        CorrectPositionCollectionStack left = null!, right = null!;
        var objects = new Dictionary<string, PickupObject>();
        using var w = PlayWorld.Load(w =>
        {
            left = w.Place<CorrectPositionCollectionStack>("Left", new Vector2(-2, -3));
            right = w.Place<CorrectPositionCollectionStack>("Right", new Vector2(2, -3));
            // Each stack needs the list of both stacks, so this wiring has to wait until left and
            // right both exist. The two stack positions are the stack's own object, one for each
            // of the two items it may hold.
            foreach (var s in new[] { left, right })
            {
                s.maxCount = 2;
                s.stackPositions.Add(s.Owner);
                s.stackPositions.Add(s.Owner);
                s.stacksCollection = [left, right];
            }
            // The garments start at x = -3, -1, 1 and 3, apart from each other.
            var x = -3;
            foreach (var (name, kind) in new[] { ("Tee1", 0), ("Towel1", 0), ("Tee2", 1), ("Towel2", 1) })
            {
                objects[name] = Kind(w, name, x, kind, left, right);
                objects[name].moveOnGround = false;
                x += 2;
            }
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortByItems>();
            win.correctPositionCollectionStacks = [left, right];
            win.objectCollections =
            [
                new ObjectCollection { objects = [objects["Tee1"], objects["Tee2"]] },
                new ObjectCollection { objects = [objects["Towel1"], objects["Towel2"]] },
            ];
        });
        var counter = new WinCounter(win);
        // Flattens both piles into one list of drops, left pile first. The first row gives Tee1
        // and Tee2 to the left, then Towel1 and Towel2 to the right, so the last entry is always
        // the one that fills the right stack.
        var drops = leftPile.Split(' ').Select(n => (Name: n, Pile: left)).Concat(rightPile.Split(' ').Select(n => (Name: n, Pile: right))).ToList();

        // Everything but the last garment: one pile may be complete, but the other is not full yet.
        foreach (var (name, pile) in drops.SkipLast(1)) w.Drag(objects[name], pile.Position);
        w.Host.Step(2);
        Assert.False(win.WinConditionPass);

        w.Drag(objects[drops[^1].Name], drops[^1].Pile.Position);
        w.Host.Step(2);
        // Confirms that the last drop was really taken in. Without this, the losing row could pass
        // just because a garment missed its stack.
        Assert.Equal(2, right.CurrentObjects.Count);
        Assert.Equal(wins, win.WinConditionPass);
        Assert.Equal(wins ? 1 : 0, counter.Count);
    }

    /// <summary>
    /// Builds one trigger area with a sock and a shell starting outside it. The group is the sock
    /// alone, or has no objects when emptyGroup is set. The caller must dispose the returned world.
    /// </summary>
    private static (PlayWorld W, WinOnCorrectSortInTrigger Win, SortTrigger Area, PickupObject Sock, PickupObject Shell, SoundSourceSwapSounds Sound)
        TriggerLevel(bool emptyGroup = false)
    {
        WinOnCorrectSortInTrigger win = null!;
        SortTrigger area = null!;
        PickupObject sock = null!, shell = null!;
        SoundSourceSwapSounds sound = null!;
        var w = PlayWorld.Load(w =>
        {
            var bag = w.Scene.CreateObject("Bag");
            bag.Position = new Vector3(0, -3, 0);
            var box = bag.AddComponent<BoxCollider2D>();
            // Centred on the bag at (0, -3), the area reaches from x = -1.5 to 1.5 and from y = -4
            // to -2. Both objects start at y = 3, well outside.
            box.size = new Vector2(3, 2);
            box.isTrigger = true;
            area = bag.AddComponent<SortTrigger>();
            sock = w.Pickup("Sock", new Vector2(-3, 3));
            shell = w.Pickup("Shell", new Vector2(3, 3));
            sound = w.Scene.CreateObject("Chime").AddComponent<SoundSourceSwapSounds>();
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortInTrigger>();
            win.sortTriggers = [area];
            win.objectCollections = emptyGroup ? [new ObjectCollection()] : [new ObjectCollection { objects = [sock] }];
            // The shell belongs to no group. Listing it here lets its put-downs be judged too,
            // which the intruder tests depend on.
            win.additionalObjects = [shell];
            win.correctSoundSource = sound;
        });
        return (w, win, area, sock, shell, sound);
    }

    [Fact]
    public void Trigger_sorting_wins_on_the_put_down_that_completes_the_group_and_an_intruder_clears_it()
    {
        var (w, win, area, sock, shell, _) = TriggerLevel();
        using var _w = w;

        w.Drag(sock, new Vector2(0, -3));
        w.Host.Step(2);
        Assert.Equal([sock], area.ObjectsInTrigger);
        Assert.True(win.WinConditionPass);

        // The drop point (0.5, -3) is inside the area, so it holds sock and shell while the group
        // is the sock alone.
        w.Drag(shell, new Vector2(0.5f, -3));
        w.Host.Step(2);
        Assert.False(win.WinConditionPass);

        w.Drag(shell, new Vector2(3, 3));
        w.Host.Step(2);
        Assert.DoesNotContain(shell, area.ObjectsInTrigger);
        // The pass comes back without the sock being touched: removing the intruder is enough.
        Assert.True(win.WinConditionPass);
    }

    [Fact]
    public void An_empty_trigger_matches_only_an_empty_group()
    {
        var (w, win, _, sock, shell, _) = TriggerLevel(emptyGroup: true);
        using var _w = w;

        // The shell lands outside the area. The drop gives the condition a put-down to judge while
        // the area stays empty, and empty matches the empty group.
        w.Drag(shell, new Vector2(3, 2));
        w.Host.Step(2);
        Assert.True(win.WinConditionPass);
        // With the shell inside, the area is no longer empty, so an empty group must not match it.
        w.Drag(shell, new Vector2(0, -3));
        w.Host.Step(2);
        Assert.False(win.WinConditionPass);
    }

    [Fact]
    public void Late_subscription_waits_a_frame_so_objects_placed_at_start_are_inside()
    {
        WinOnCorrectSortInTrigger win = null!;
        PickupObject sock = null!;
        using var w = PlayWorld.Load(w =>
        {
            var bag = w.Scene.CreateObject("Bag");
            var box = bag.AddComponent<BoxCollider2D>();
            box.size = new Vector2(3, 2);
            box.isTrigger = true;
            var area = bag.AddComponent<SortTrigger>();
            // The bag stays at the origin and the sock starts there too, so it is inside the area
            // without ever being dragged in.
            sock = w.Pickup("Sock", new Vector2(0, 0));
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortInTrigger>();
            win.sortTriggers = [area];
            win.objectCollections = [new ObjectCollection { objects = [sock] }];
            win.lateSubscribe = true;
        });
        // Straight after loading there is no subscription yet; it appears during the frames
        // stepped next. A put-down made before that would go unnoticed.
        Assert.Equal(0, sock.OnObjectPickDown.ListenerCount);
        w.Host.Step(2);
        Assert.Equal(1, sock.OnObjectPickDown.ListenerCount);
        // Being inside is not judged by itself. The tap puts the sock down on the spot and so
        // triggers the check.
        w.Tap(sock);
        w.Host.Step(2);
        Assert.True(win.WinConditionPass);
    }

    [Fact]
    public void Group_sort_fails_while_a_group_lacks_its_first_object_and_passes_when_each_group_is_one_kind()
    {
        WinOnGroupSort win = null!;
        var places = new CorrectPosition[4];
        var objects = new PickupObject[4];
        using var w = PlayWorld.Load(w =>
        {
            // Fills the shared places array before the pickups are made, because every pickup is
            // handed that same array as its accepted places.
            for (var i = 0; i < 4; i++) places[i] = w.Place("P" + i, new Vector2(-3 + 2 * i, -3));
            // Integer division gives the kinds 0, 0, 1, 1, so O0 and O1 belong together, as do O2
            // and O3.
            for (var i = 0; i < 4; i++) objects[i] = Kind(w, "O" + i, -3 + 2 * i, i / 2, places);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnGroupSort>();
            win.positionsGroups = [new PositionsGroup { positions = [places[0], places[1]] }, new PositionsGroup { positions = [places[2], places[3]] }];
            win.pickupObjects = objects;
        });

        // The second places of both groups agree, but the first place of the first group is empty.
        w.Drag(objects[0], places[1].Position);
        w.Drag(objects[2], places[2].Position);
        w.Drag(objects[3], places[3].Position);
        Assert.False(win.WinConditionPass);
        // The first group now holds O1 and O0, both kind 0, and the second holds O2 and O3, both
        // kind 1. Which member takes which place within a group does not matter.
        w.Drag(objects[1], places[0].Position);
        Assert.True(win.WinConditionPass);
        // O2 leaves P2 and then O1 leaves P0. Those are the first places of the two groups, so
        // neither group is whole any more.
        w.Drag(objects[2], places[0].Position + new Vector2(0, 2));
        w.Drag(objects[1], places[2].Position + new Vector2(0, 2));
        Assert.False(win.WinConditionPass);
    }

    [Fact]
    public void Object_and_position_pairs_are_judged_on_the_reference_objects_correct_placements()
    {
        WinOnObjectAndPositionObjectsSort win = null!;
        CorrectPosition refPlace = null!, nextTo = null!;
        PickupObject reference = null!, same = null!, other = null!;
        using var w = PlayWorld.Load(w =>
        {
            refPlace = w.Place("RefPlace", new Vector2(-2, -3));
            nextTo = w.Place("NextTo", new Vector2(2, -3));
            reference = Kind(w, "Ref", -3, 5, refPlace);
            same = Kind(w, "Same", 0, 5, nextTo);
            other = Kind(w, "Other", 3, 6, nextTo);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnObjectAndPositionObjectsSort>();
            // The pair says that whatever lies on nextTo must share the reference's kind, which is
            // 5. The reference's own place is not named in the pair.
            win.objectsAndPositions = [new ObjectAndPosition { pickupObject = reference, position = nextTo }];
        });

        w.Drag(other, nextTo.Position);
        Assert.False(win.WinConditionPass); // not evaluated on others' moves
        // The reference is placed correctly, so the pair is judged now, but nextTo holds an object
        // of kind 6.
        w.Drag(reference, refPlace.Position);
        Assert.False(win.WinConditionPass);
        w.Drag(other, new Vector2(3, 3));
        w.Drag(same, nextTo.Position);
        // The reference goes back onto the place it already had. This is needed because the
        // arrival of the matching object is not what starts the check.
        w.Drag(reference, refPlace.Position);
        Assert.True(win.WinConditionPass);
    }

    /// <summary>
    /// The row stands as 0, 1, 2 and the first listed order, 1, 2, 0, does not fit it, so the
    /// result rests on the order given here. The order 0, 1 fits as the start of the row. The order
    /// 0, 1, 2, 0 fails because it asks for a fourth block.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1 }, true)]
    [InlineData(new[] { 1, 0, 2 }, false)]
    [InlineData(new[] { 0, 1, 2, 0 }, false)]
    public void Stack_order_wins_on_any_listed_order_and_a_shorter_order_checks_the_start(int[] second, bool wins)
    {
        PickupObject a = null!;
        WinOnCorrectStackOrder win = null!;
        using var w = PlayWorld.Load(w =>
        {
            var row = w.Scene.CreateObject("Row").AddComponent<StackObjects>();
            row.horizontalPositionStart = -3;
            var objects = new PickupObject[3];
            for (var i = 0; i < 3; i++)
            {
                // Blocks one unit wide, laid from -3, have their centres at -2.5, -1.5 and -0.5,
                // so they start where the row would hold them.
                objects[i] = w.Pickup("B" + i, new Vector2(-2.5f + i, 0));
                objects[i].xSize = 1;
            }
            a = objects[0];
            row.pickupObjects.AddRange(objects);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectStackOrder>();
            win.stackObjects = row;
            win.correctStuckOrders = [new CorrectStuckOrder { correctStackOrder = [1, 2, 0] }, new CorrectStuckOrder { correctStackOrder = second }];
        });

        // The row stands in list order; putting the first block down re-checks it.
        w.Tap(a);
        w.Host.StepSeconds(0.5f);
        Assert.Equal(wins, win.WinConditionPass);
    }
}
