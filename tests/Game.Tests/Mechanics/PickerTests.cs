/*
 * Checks the claw machine: a Picker that follows the pointer and a TriggerPicker below it that
 * takes toys on touch. Machine.Build makes the world and the claw and lets each test add its toys
 * and name the allowed ones. A test then calls Press, GripTo and Release in that order, because
 * GripTo moves the pointer without pressing it first. Toys are locked against direct presses, so a
 * toy that moves was moved by the claw. Expected positions follow from fixed offsets: a carried
 * toy hangs 0.2 below the point given to GripTo.
 */
using PutAway.Game.Testing;
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

public sealed class PickerTests
{
    private static readonly Sprite Empty = new() { Name = "claw_open" };
    private static readonly Sprite Holding = new() { Name = "claw_closed" };

    /// <summary>
    /// A claw at (0, 3): its 1-unit body takes the pointer, its grip (a small trigger) hangs 0.8 below the body's
    /// centre and a carried toy is held 1 below it.
    /// </summary>
    private sealed class Machine
    {
        public required PlayWorld W;
        public required Picker Claw;
        public required TriggerPicker Grip;

        /// <summary>
        /// Runs toys inside the world load, passing it a function that puts a toy on the claw's
        /// list of allowed ones. A toy that is made but never passed to that function is one the
        /// claw must ignore.
        /// </summary>
        public static Machine Build(Action<PlayWorld, Func<PickupObject, TriggerPicker.AllowObject>> toys)
        {
            Picker claw = null!;
            TriggerPicker grip = null!;
            var w = PlayWorld.Load(w =>
            {
                var body = w.Scene.CreateObject("Claw");
                body.Position = new Vector3(0, 3, 0);
                var look = body.AddComponent<SpriteVisual>();
                look.sprite = Empty;
                look.sortingOrder = 20;
                body.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                claw = body.AddComponent<Picker>();
                var gripObj = w.Scene.CreateObject("Grip", body);
                gripObj.LocalPosition = new Vector3(0, -0.8f, 0);
                var trigger = gripObj.AddComponent<BoxCollider2D>();
                trigger.size = new Vector2(0.3f, 0.3f);
                trigger.isTrigger = true;
                grip = gripObj.AddComponent<TriggerPicker>();
                // The grip swaps the sprite on the body's own visual, which is why the tests look
                // for the open and closed claw there.
                grip.spriteRenderer = look;
                var hold = w.Scene.CreateObject("Hold", body);
                hold.LocalPosition = new Vector3(0, -1f, 0);
                grip.targetPosition = hold;
                claw.triggerPicker = grip;
                var allowed = new List<TriggerPicker.AllowObject>();
                toys(w, o =>
                {
                    var a = new TriggerPicker.AllowObject { pickupObject = o, pickerSpriteOnPick = Holding };
                    allowed.Add(a);
                    return a;
                });
                // Copied into the array after toys has run, since the list is still empty before
                // that.
                grip.allowObjects = allowed.ToArray();
            });
            return new Machine { W = w, Claw = claw, Grip = grip };
        }

        /// <summary>The point to press on the claw's body so that its grip lands on <paramref name="gripAt"/>.</summary>
        public Vector2 BodyFor(Vector2 gripAt) => gripAt + new Vector2(0, 0.8f);

        /// <summary>Presses the middle of the claw's body.</summary>
        public void Press() { W.Host.Press(Claw.Owner.Position2D); W.Host.Step(); }

        /// <summary>Drags the held claw in steps until its grip is over <paramref name="gripAt"/>.</summary>
        public void GripTo(Vector2 gripAt, int frames = 6)
        {
            // Takes the pointer to be at the body's centre, where Press put it. Moving in steps
            // lets the grip touch things along the way, and the last step has a fraction of
            // exactly 1, so it ends on the target.
            var from = Claw.Owner.Position2D;
            for (var i = 1; i <= frames; i++)
            {
                W.Host.MoveTo(Vector2.Lerp(from, BodyFor(gripAt), i / (float)frames));
                W.Host.Step();
            }
            // Two more steps with the pointer at rest, so that a touch in the last move is dealt
            // with before the caller looks.
            W.Host.Step(2);
        }

        public void Release() { W.Host.Release(); W.Host.Step(2); }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");

    /// <summary>
    /// Makes a toy that fits the given places. With none given, it has nowhere to be placed
    /// correctly.
    /// </summary>
    private static PickupObject Toy(PlayWorld w, string name, Vector2 at, params CorrectPosition[] places)
    {
        var toy = w.Pickup(name, at, places);
        // Only the claw moves it: a press on the toy itself does nothing.
        toy.canBlockInteractable = true;
        toy.blockInteractable = true;
        return toy;
    }

    [Fact]
    public void The_grip_takes_an_allowed_toy_carries_it_with_the_claw_and_puts_it_down_in_its_place()
    {
        PickupObject duck = null!;
        CorrectPosition chute = null!;
        var m = Machine.Build((w, allow) =>
        {
            chute = w.Place("Chute", new Vector2(-3, -2));
            duck = Toy(w, "Duck", new Vector2(2, -2), chute);
            allow(duck);
        });
        using var _ = m.W;
        var picked = 0;
        duck.OnObjectPickedUp.AddListener(_ => picked++);

        m.Press();
        m.GripTo(new Vector2(2, -2));
        Assert.Same(duck, m.Grip.PickedObject);
        Assert.Equal(1, picked);
        Assert.Same(Holding, m.Claw.GetComponent<SpriteVisual>()!.Sprite);

        m.GripTo(new Vector2(-1, 0));
        m.W.Host.StepSeconds(1f);   // held still: the toy stays in the claw, it does not glide back
        // With the grip at (-1, 0) the body is at (-1, 0.8), and the toy hangs 1 below that, at y
        // -0.2.
        AssertNear(new Vector2(-1, -0.2f), duck.Owner.Position2D);

        // Aims the grip 0.2 above the chute, so that the toy itself hangs right on the chute's
        // centre at (-3, -2).
        m.GripTo(new Vector2(-3, -1.8f));
        m.Release();
        m.W.Host.StepSeconds(1f);

        Assert.Null(m.Grip.PickedObject);
        Assert.True(duck.IsPlacedCorrect);
        Assert.Same(duck, chute.currentObject);
        AssertNear(new Vector2(-3, -2), duck.Owner.Position2D);
        Assert.Same(Empty, m.Claw.GetComponent<SpriteVisual>()!.Sprite);
    }

    [Fact]
    public void A_toy_the_claw_is_not_allowed_to_take_is_left_alone()
    {
        PickupObject rock = null!;
        // The allow function is left unused, so the claw's list stays empty and the touch must
        // have no effect.
        var m = Machine.Build((w, _) => rock = Toy(w, "Rock", new Vector2(2, -2)));
        using var _ = m.W;

        m.Press();
        m.GripTo(new Vector2(2, -2));
        // Moves the claw away after the touch: a rock that had been taken would have come along.
        m.GripTo(new Vector2(-2, 0));
        m.Release();

        Assert.Null(m.Grip.PickedObject);
        Assert.Equal(new Vector2(2, -2), rock.Owner.Position2D);
    }

    [Fact]
    public void Touching_a_second_toy_while_carrying_puts_the_first_down_where_the_grip_is()
    {
        PickupObject duck = null!, bear = null!;
        var m = Machine.Build((w, allow) =>
        {
            // Neither toy has a place, so the duck can only be put down loose when the bear takes
            // over the grip.
            duck = Toy(w, "Duck", new Vector2(2, -2));
            bear = Toy(w, "Bear", new Vector2(-2, -2));
            allow(duck);
            allow(bear);
        });
        using var _ = m.W;

        m.Press();
        m.GripTo(new Vector2(2, -2));
        m.GripTo(new Vector2(-2, -2));

        Assert.Same(bear, m.Grip.PickedObject);
        Assert.False(duck.IsPlacedCorrect);
        Assert.Equal(-2f, duck.Owner.Position2D.X, 0.3f);   // dropped on the way, by the bear
        m.Release();
    }

    [Fact]
    public void An_empty_grip_takes_the_top_of_a_slot_collection_and_a_full_one_takes_nothing_from_it()
    {
        CorrectPositionCollection box = null!;
        PickupObject duck = null!, bear = null!, frog = null!;
        var m = Machine.Build((w, allow) =>
        {
            var boxObj = w.Scene.CreateObject("Box");
            boxObj.Position = new Vector3(2, -2, 0);
            boxObj.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 1f);
            box = boxObj.AddComponent<CorrectPositionCollection>();
            box.threshold = 0.8f;
            box.disableObjectsColliderOnAdd = true;
            boxObj.AddComponent<PickTriggerCollection>().correctPositionCollection = box;
            duck = Toy(w, "Duck", new Vector2(2, -2), box);
            bear = Toy(w, "Bear", new Vector2(2, -2), box);
            frog = Toy(w, "Frog", new Vector2(-2, -2));
            allow(duck);
            allow(bear);
            allow(frog);
        });
        using var _ = m.W;
        // Both toys already lie on the box, and this files them into it without a drag. The order
        // of the calls is the order in the box, so the bear ends up on top.
        duck.CheckCorrectPosition(false);
        bear.CheckCorrectPosition(false);
        Assert.Equal([duck, bear], box.CurrentObjects);

        m.Press();
        m.GripTo(new Vector2(-2, -2));
        Assert.Same(frog, m.Grip.PickedObject);
        // The grip at y -1.8 is inside the box's area, which spans y -2.5 to -1.5, so the touch
        // does happen and it is the full grip that keeps the toys in.
        m.GripTo(new Vector2(2, -1.8f));   // over the box with the frog: nothing comes out
        Assert.Same(frog, m.Grip.PickedObject);
        Assert.Equal([duck, bear], box.CurrentObjects);
        // Takes the frog well clear of the box before letting go, so the next visit starts with an
        // empty grip.
        m.GripTo(new Vector2(0, 1));
        m.Release();

        m.Press();
        m.GripTo(new Vector2(2, -1.8f));   // empty-handed: the bear, last in, comes out
        Assert.Same(bear, m.Grip.PickedObject);
        Assert.Equal([duck], box.CurrentObjects);
        m.Release();
    }

    [Fact]
    public void Letting_go_over_a_full_slot_leaves_the_toy_where_it_was_let_go_and_the_slot_as_it_was()
    {
        PickupObject duck = null!, held = null!;
        CorrectPosition shelf = null!;
        var m = Machine.Build((w, allow) =>
        {
            shelf = w.Place("Shelf", new Vector2(-3, -2));
            held = Toy(w, "Held", new Vector2(-3, -2), shelf);
            duck = Toy(w, "Duck", new Vector2(2, -2), shelf);
            // Keeps the duck from being placed in a slot that is already taken, the case this test
            // is about.
            duck.allowPlaceOnPlacedPosition = false;
            allow(duck);
        });
        using var _ = m.W;
        // Fills the shelf before the claw moves, since the toy called held starts on the slot's
        // centre.
        held.CheckCorrectPosition(false);
        var wrong = 0;
        duck.OnObjectRealisedInWrongPlace.AddListener(_ => wrong++);

        m.Press();
        m.GripTo(new Vector2(2, -2));
        // The duck then hangs at (-3, -1.9), 0.1 off the slot's centre. That small gap tells a toy
        // left where it was let go from one drawn into the slot at -2.
        m.GripTo(new Vector2(-3, -1.7f));
        m.Release();
        // Waits a second, so that a glide back to the start or into the slot would have shown by
        // the time the position is read.
        m.W.Host.StepSeconds(1f);

        Assert.Equal(1, wrong);
        Assert.False(duck.IsPlacedCorrect);
        Assert.Same(held, shelf.currentObject);
        AssertNear(new Vector2(-3, -1.9f), duck.Owner.Position2D);
        Assert.Null(m.Grip.PickedObject);
    }

    [Fact]
    public void The_solver_carries_each_toy_to_its_place_with_the_claw()
    {
        PickupObject duck = null!, bear = null!;
        var m = Machine.Build((w, allow) =>
        {
            var chute = w.Place("Chute", new Vector2(-3, -2));
            // One toy goes to a single slot and the other to a collection, so the solver has to
            // deal with both kinds of place.
            var box = w.Place<CorrectPositionCollection>("Box", new Vector2(-3, 1), 0.8f);
            duck = Toy(w, "Duck", new Vector2(2, -2), chute);
            bear = Toy(w, "Bear", new Vector2(3, 0), box);
            allow(duck);
            allow(bear);
            var win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectPosition>();
            win.pickupObjects = [duck, bear];
            w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [win];
        });
        using var _ = m.W;

        var solver = LevelSolver.Solve(m.W.Host);

        Assert.True(solver.Failure == null, solver.Failure);
        Assert.True(duck.IsPlacedCorrect && bear.IsPlacedCorrect);
        // Each reported move must name the claw, which rules out a solver that drags the locked
        // toys directly.
        Assert.All(solver.Moves, move => Assert.EndsWith("with Claw", move));
    }
}
