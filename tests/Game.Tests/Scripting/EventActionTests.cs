/*
 * Checks components that react to what happens to a pickup object: picked up, put down, placed
 * correctly, placed wrongly or pushed off its place. The table-driven test attaches one
 * property-changing action to a cup, walks the cup through four events and compares the property,
 * read as text after each stage, with the strings from Expected. A second test gives a cup a list
 * of operations bound to events and checks the order in which they run, including delayed ones. A
 * new table entry needs matching strings in Expected.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Scripting;

public class EventActionTests
{
    /// <summary>Adds the event action to the cup, with a different value for each of its four events, and reads the property back.</summary>
    private sealed record Case(Func<PickupObject, Func<string>> Attach);

    /// <summary>
    /// Sets one value per event and returns a reader that fetches the property anew on each call,
    /// so the test can sample it as play goes on. Turning the value into text lets cases of
    /// different types share one comparison.
    /// </summary>
    private static Func<string> Values<TAction, T>(PickupObject cup, T up, T down, T correct, T drop, Func<T> read)
        where TAction : PickupObjectEventAction<T>, new()
    {
        var a = cup.Owner.AddComponent<TAction>();
        (a.onPickUp, a.onPickDown, a.onPlacedCorrect, a.onDrop) = (up, down, correct, drop);
        return () => $"{read()}";
    }

    /// <summary>
    /// Neighbouring events get different values, so a missed event leaves the previous value behind
    /// and fails the comparison. Where a type has too few values they alternate, as with false,
    /// true, false, true.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [nameof(ChangePickupObjectLayerOnEvents)] = new(cup => Values<ChangePickupObjectLayerOnEvents, int>(cup, 1, 2, 3, 4, () => cup.Owner.Layer)),
        [nameof(ChangePickupObjectMoveOnGroundOnEvents)] = new(cup =>
            Values<ChangePickupObjectMoveOnGroundOnEvents, bool>(cup, false, true, false, true, () => cup.moveOnGround)),
        [nameof(ChangePickupInteractableOnEvents)] = new(cup =>
            Values<ChangePickupInteractableOnEvents, bool>(cup, false, true, false, true, () => !cup.blockInteractable)),
        [nameof(ChangePickupMaskInteractOnEvents)] = new(cup => Values<ChangePickupMaskInteractOnEvents, SpriteMaskInteraction>(cup,
            SpriteMaskInteraction.VisibleInsideMask, SpriteMaskInteraction.None, SpriteMaskInteraction.VisibleOutsideMask,
            SpriteMaskInteraction.VisibleInsideMask, () => cup.Renderer!.maskInteraction)),
        [nameof(ChangePickupObjectRigidbodyModeOnEvents)] = new(cup =>
        {
            var body = cup.Owner.AddComponent<Body2D>();
            // The body starts as Static so that the pick-up value, Kinematic, is a visible change,
            // which the test demands of its first sample.
            body.bodyType = BodyMode.Static;
            // Without gravity the cup does not fall while the put-down value makes its body
            // Dynamic.
            body.gravityScale = 0;
            return Values<ChangePickupObjectRigidbodyModeOnEvents, BodyMode>(cup, BodyMode.Kinematic, BodyMode.Dynamic, BodyMode.Static,
                BodyMode.Kinematic, () => body.bodyType);
        }),
    };

    /// <summary>
    /// Passes names rather than cases, because a Case holds delegates; the test looks its case up
    /// again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Each_event_action_applies_its_value_for_pick_up_put_down_placed_correct_and_pushed_off(string name)
    {
        PickupObject cup = null!, saucer = null!;
        CorrectPosition slot = null!;
        Func<string> read = null!;
        using var w = PlayWorld.Load(w =>
        {
            slot = w.Place("Slot", new Vector2(3, 0));
            cup = w.Pickup("Cup", new Vector2(-3, 0), slot);
            saucer = w.Pickup("Saucer", new Vector2(-3, -3), slot);
            read = Cases[name].Attach(cup);
        });
        var before = read();
        var seen = new List<string>();

        // The drag is done by hand here because the pick-up value must be read while the pointer
        // is still down.
        w.Host.Press(cup.Owner.Position2D);
        w.Host.Step();
        seen.Add(read());
        w.Host.MoveTo(new Vector2(0, 3));
        w.Host.Step();
        w.Host.Release();
        w.Host.Step();
        seen.Add(read());
        // This drag also raises pick up and put down, but the sample is taken afterwards, so the
        // value for correct placement has to be applied last.
        w.Drag(cup, slot.Position);
        seen.Add(read());
        // The saucer takes the occupied slot and pushes the cup off, which raises the cup's fourth
        // event without the cup being dragged.
        w.Drag(saucer, slot.Position);
        seen.Add(read());

        Assert.NotEqual(before, seen[0]);
        Assert.Equal(Expected(name), seen);
        Assert.Empty(w.Host.Log.Errors);
    }

    /// <summary>
    /// The last arm serves the rigidbody case and would also catch any name added to the table
    /// without an arm of its own.
    /// </summary>
    private static string[] Expected(string name) => name switch
    {
        nameof(ChangePickupObjectLayerOnEvents) => ["1", "2", "3", "4"],
        nameof(ChangePickupObjectMoveOnGroundOnEvents) => ["False", "True", "False", "True"],
        nameof(ChangePickupInteractableOnEvents) => ["False", "True", "False", "True"],
        nameof(ChangePickupMaskInteractOnEvents) => ["VisibleInsideMask", "None", "VisibleOutsideMask", "VisibleInsideMask"],
        _ => ["Kinematic", "Dynamic", "Static", "Kinematic"],
    };

    [Fact]
    public void Operations_run_on_their_chosen_events_in_list_order_and_a_delayed_one_after_each_pick_up()
    {
        var log = new List<(string Name, int Frame)>();
        PickupObject cup = null!;
        CorrectPosition slot = null!;
        using var w = PlayWorld.Load(w =>
        {
            slot = w.Place("Slot", new Vector2(3, 0));
            cup = w.Pickup("Cup", new Vector2(-3, 0), slot);
            var actions = cup.Owner.AddComponent<ActionOnPickupObjectEvent>();
            ActionOnPickupObjectEvent.Behaviour On(EventEnum.Event e, Operation op) => new() { onEvent = e, operation = op };
            actions.behaviours =
            [
                On(EventEnum.Event.OnPickUp, w.Journal("up", log)),
                On(EventEnum.Event.OnPickDown, w.Journal("down", log)),
                On(EventEnum.Event.OnCorrect, w.Journal("correct", log)),
                On(EventEnum.Event.OnWrong, w.Journal("wrong", log)),
                On(EventEnum.Event.OnPickUp, w.Journal("up later", log, delay: 1f)),
                On(EventEnum.Event.OnPickDown, w.Journal("down again", log)),
            ];
        });

        w.Drag(cup, new Vector2(0, 3));
        // The event decides first and the list order second: "down again" is last in the list but
        // precedes "wrong", because both put-down entries run before the wrong placement is
        // handled.
        Assert.Equal(["up", "down", "down again", "wrong"], log.Names());
        w.Drag(cup, slot.Position);
        w.Host.StepSeconds(1.2f);

        // The two drags take less than the one-second delay, so both "up later" entries arrive
        // after everything else, one for each pick up.
        Assert.Equal(["up", "down", "down again", "wrong", "up", "down", "down again", "correct", "up later", "up later"], log.Names());
    }
}
