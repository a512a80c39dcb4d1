/*
 * Checks that the solver can satisfy the different sorting win conditions using pointer moves
 * alone. Build sets up a small world for a fixture name and returns its win condition; the single
 * theory loads that world, runs the solver and requires a pass with at least one recorded move.
 * Kind, Stack and Link hold the set-up that several fixtures share.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Testing;

public class SortingStepsTests
{
    /// <summary>
    /// The places are the ones the object may be put on, in the order given; the kind goes into
    /// sortIndex, which the sorting rules compare.
    /// </summary>
    private static PickupObject Kind(PlayWorld w, string name, float x, float y, int kind, params CorrectPosition[] places)
    {
        var o = w.Pickup(name, new Vector2(x, y), places);
        o.sortIndex = kind;
        return o;
    }

    // Two slots each; link the stacks that work together with Link.
    private static CorrectPositionCollectionStack Stack(PlayWorld w, string name, float x)
    {
        var s = w.Place<CorrectPositionCollectionStack>(name, new Vector2(x, -3), 1f);
        // Has to match the number of slots created below.
        s.maxCount = 2;
        for (var i = 0; i < 2; i++)
        {
            var slot = w.Scene.CreateObject(name + "Slot" + i, s.Owner);
            // Slots are children of the stack and are placed relative to it, the second 0.6 above
            // the first.
            slot.LocalPosition = new Vector3(0, i * 0.6f, 0);
            s.stackPositions.Add(slot);
        }
        return s;
    }

    private static void Link(params CorrectPositionCollectionStack[] stacks)
    {
        // The stacks all receive the same array, which includes the stack itself.
        foreach (var s in stacks) s.stacksCollection = stacks;
    }

    // Each fixture starts unsolved on purpose: objects lie where a greedy first-free-place drag would get it wrong.
    public static TheoryData<string> Fixtures => new()
    {
        "sort", "stack", "byItems", "byItemsOnStacks", "trigger", "group", "pairsByKind", "stackOrder", "itemsInOrder", "namedPairs", "anyAssignment", "takeOut",
    };

    /// <summary>
    /// Runs while the scene is being loaded. A new fixture needs its own case as well as an entry
    /// in Fixtures, since an unknown name would quietly build the last one.
    /// </summary>
    private static WinCondition Build(PlayWorld w, string fixture)
    {
        switch (fixture)
        {
            case "sort":
            {
                var a = w.Place<CorrectPositionCollection>("A", new Vector2(-2, -3), 1f);
                var b = w.Place<CorrectPositionCollection>("B", new Vector2(2, -3), 1f);
                // Kinds alternate and all four objects list A first, so filling the first free
                // place in this order would put a red and a blue together.
                Kind(w, "Red1", -3, 3, 0, a, b); Kind(w, "Blue1", -1, 3, 1, a, b); Kind(w, "Red2", 1, 3, 0, a, b); Kind(w, "Blue2", 3, 3, 1, a, b);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSort>();
                win.correctPositionCollections = [a, b];
                return win;
            }
            case "stack":
            {
                var a = Stack(w, "A", -2);
                var b = Stack(w, "B", 2);
                Link(a, b);
                // With two slots to a stack, taking the objects in order would fill A with Red1
                // and Blue1; the solver has to pair them by kind instead.
                Kind(w, "Red1", -3, 3, 0, a, b); Kind(w, "Blue1", -1, 3, 1, a, b); Kind(w, "Red2", 1, 3, 0, a, b); Kind(w, "Blue2", 3, 3, 1, a, b);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortStack>();
                win.correctPositionCollectionStacks = [a, b];
                return win;
            }
            case "byItemsOnStacks":
            {
                // Same kind everywhere, so only the groups tell the stacks apart.
                var a = Stack(w, "A", -2);
                var b = Stack(w, "B", 2);
                Link(a, b);
                var x = Kind(w, "X", -3, 3, 0, a, b); var y = Kind(w, "Y", -1, 3, 0, a, b);
                var z = Kind(w, "Z", 1, 3, 0, a, b); var v = Kind(w, "V", 3, 3, 0, a, b);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortByItems>();
                win.correctPositionCollectionStacks = [a, b];
                // The groups cut across the creation order X, Y, Z, V: filling A first would join
                // X and Y, which belong to different groups.
                win.objectCollections = [new ObjectCollection { objects = [x, z] }, new ObjectCollection { objects = [y, v] }];
                return win;
            }
            case "byItems":
            {
                var a = w.Place<CorrectPositionCollection>("A", new Vector2(-2, -3), 1f);
                var b = w.Place<CorrectPositionCollection>("B", new Vector2(2, -3), 1f);
                // Z may go only on B while X and Y may go on either, so the solver has to respect
                // each object's own list when it shares out the collections.
                var x = Kind(w, "X", -3, 3, 0, a, b); var y = Kind(w, "Y", -1, 3, 0, a, b); var z = Kind(w, "Z", 1, 3, 0, b);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortByItems>();
                win.correctPositionCollections = [a, b];
                win.objectCollections = [new ObjectCollection { objects = [x, y] }, new ObjectCollection { objects = [z] }];
                return win;
            }
            case "trigger":
            {
                var bag = w.Scene.CreateObject("Bag");
                bag.Position = new Vector3(0, -3, 0);
                var box = bag.AddComponent<BoxCollider2D>();
                // The area covers x from -2 to 2 and y from -3.75 to -2.25, so the socks at y 3
                // start well outside it.
                box.size = new Vector2(4, 1.5f);
                box.isTrigger = true;
                var area = bag.AddComponent<SortTrigger>();
                // The socks have no places of their own; they can only be solved by dropping them
                // inside the trigger area.
                var s1 = w.Pickup("Sock1", new Vector2(-2, 3)); var s2 = w.Pickup("Sock2", new Vector2(0, 3)); var s3 = w.Pickup("Sock3", new Vector2(2, 3));
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectSortInTrigger>();
                win.sortTriggers = [area];
                win.objectCollections = [new ObjectCollection { objects = [s1, s2, s3] }];
                return win;
            }
            case "group":
            {
                var p = new CorrectPosition[4];
                // The places stand at x -3, -1, 1 and 3, and the groups below take the left pair
                // and the right pair.
                for (var i = 0; i < 4; i++) p[i] = w.Place("P" + i, new Vector2(-3 + 2 * i, -3));
                // Kinds alternate, so filling P0 and P1 in order would put A0 and B0 into one
                // group.
                var o = new[] { Kind(w, "A0", -3, 3, 0, p), Kind(w, "B0", -1, 3, 1, p), Kind(w, "A1", 1, 3, 0, p), Kind(w, "B1", 3, 3, 1, p) };
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnGroupSort>();
                win.positionsGroups = [new PositionsGroup { positions = [p[0], p[1]] }, new PositionsGroup { positions = [p[2], p[3]] }];
                win.pickupObjects = o;
                return win;
            }
            case "pairsByKind":
            {
                var refPlace = w.Place("RefPlace", new Vector2(-2, -3));
                var beside = w.Place("Beside", new Vector2(2, -3));
                var reference = Kind(w, "Ref", -3, 3, 4, refPlace);
                // A decoy of kind 5, created before the right object and also allowed on Beside.
                // The place has to go to the object that shares kind 4 with the reference.
                Kind(w, "Other", -1, 3, 5, beside);
                Kind(w, "Same", 2, 3, 4, beside);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnObjectAndPositionObjectsSort>();
                win.objectsAndPositions = [new ObjectAndPosition { pickupObject = reference, position = beside }];
                return win;
            }
            case "stackOrder":
            {
                var row = w.Scene.CreateObject("Row").AddComponent<StackObjects>();
                row.horizontalPositionStart = -3;
                for (var i = 0; i < 3; i++)
                {
                    // Books one unit wide with centres at -2.5, -1.5 and -0.5 fill the row without
                    // gaps from its start at -3.
                    var o = w.Pickup("Book" + i, new Vector2(-2.5f + i, 0));
                    o.xSize = 1;
                    row.pickupObjects.Add(o);
                }
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectStackOrder>();
                win.stackObjects = row;
                // Differs from the starting order 0, 1, 2, so the row has to be rearranged.
                win.correctStuckOrders = [new CorrectStuckOrder { correctStackOrder = [2, 0, 1] }];
                return win;
            }
            case "itemsInOrder":
            {
                var tin = w.Place<CorrectPositionCollection>("Tin", new Vector2(0, -3), 1f);
                var star = w.Pickup("Star", new Vector2(-2, 3), tin); var heart = w.Pickup("Heart", new Vector2(2, 3), tin);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectItemsInPositionCollection>();
                win.collection = tin;
                // The heart must come before the star, the reverse of the order in which they are
                // created.
                win.order = [new OrderArrayElement { allowObjects = [heart], mandatoryOrder = true }, new OrderArrayElement { allowObjects = [star], mandatoryOrder = true }];
                return win;
            }
            case "namedPairs":
            {
                var left = w.Place("Left", new Vector2(-2, -3)); var right = w.Place("Right", new Vector2(2, -3));
                var cup = w.Pickup("Cup", new Vector2(-2, 3), left, right); var mug = w.Pickup("Mug", new Vector2(2, 3), left, right);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCustomCorrectItemInPosition>();
                // The pairs are crossed: both objects list Left first, but the cup, created first,
                // belongs on Right.
                win.corrects = [new ItemPosPair { correctPosition = left, item = mug }, new ItemPosPair { correctPosition = right, item = cup }];
                return win;
            }
            case "anyAssignment":
            {
                var left = w.Place("Left", new Vector2(-2, -3)); var right = w.Place("Right", new Vector2(2, -3));
                var cup = w.Pickup("Cup", new Vector2(-2, 3), left, right); var mug = w.Pickup("Mug", new Vector2(2, 3), left, right);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnCustomCorrectItemInPositionCollection>();
                // The condition takes a list of complete assignments. Only one is offered, and it
                // is crossed in the same way as the named pairs.
                win.correctsCollections =
                [
                    new ItemPosPairCollection { itemPosPairs = [new ItemPosPair { correctPosition = left, item = mug }, new ItemPosPair { correctPosition = right, item = cup }] },
                ];
                return win;
            }
            // Serves "takeOut", where the globe has to leave a shelf that it is allowed to stand
            // on.
            default:
            {
                var shelf = w.Place("Shelf", new Vector2(0, -3));
                var globe = w.Pickup("Globe", new Vector2(0, 3), shelf);
                var win = w.Scene.CreateObject("Win").AddComponent<WinOnIncorrectposition>();
                win.pickupObjects = [globe];
                w.Host.Step();
                return win;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_solver_meets_each_sorting_rule_through_the_pointer(string fixture)
    {
        WinCondition win = null!;
        using var w = PlayWorld.Load(w => win = Build(w, fixture));
        // Puts the globe on the shelf first. It is created at (0, 3), away from the shelf, where
        // there would be nothing to take out.
        if (fixture == "takeOut") w.Drag(((WinOnIncorrectposition)win).pickupObjects[0], new Vector2(0, -3));

        var solver = LevelSolver.Solve(w.Host, 60 * 60);

        Assert.Null(solver.Failure);
        // The recorded moves are the failure message, which shows how far the solver got.
        Assert.True(win.WinConditionPass, string.Join("; ", solver.Moves));
        // Rules out a fixture whose condition already held at the start, which would pass without
        // testing the solver.
        Assert.NotEmpty(solver.Moves);
    }
}
