/*
 * Checks when conditions report and when they count as done: timers, correctly placed objects,
 * contents of places and collections, and sprite states. The tests build a small world in
 * PlayWorld.Load and hand the conditions to a controller. They then drag, click or let time pass,
 * and read either IsDone or the reports gathered from OnOperation. Listeners are added after
 * loading, so the lists hold only what is reported from then on.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Scripting;

public class ConditionTests
{
    [Fact]
    public void A_timer_reports_after_each_delay_in_turn_without_end()
    {
        TimerCondition timer = null!;
        using var w = PlayWorld.Load(w =>
        {
            timer = w.Scene.CreateObject("Timer").AddComponent<TimerCondition>();
            // The delays are used in turn and then start over: 1, 1 + 2 = 3, 3 + 1 = 4, 4 + 2 = 6,
            // 6 + 1 = 7.
            timer.delays = [1, 2];
            w.Controller("Rule", [[timer]]);
        });
        var start = w.Host.Runtime.Time.TimeSinceStart;
        var at = new List<double>();
        // Rounding to a tenth hides the part of a frame by which a report comes after its exact
        // time.
        timer.OnOperation.AddListener(_ => at.Add(Math.Round(w.Host.Runtime.Time.TimeSinceStart - start, 1)));

        // The extra 0.05 s leaves room for the report due at 7, while the next one, at 9, stays
        // out of reach.
        w.Host.StepSeconds(7.05f);

        Assert.Equal([1, 3, 4, 6, 7], at);
    }

    [Fact]
    public void Placed_correct_reports_one_frame_after_the_drop_and_only_when_every_object_lies_right()
    {
        PickupObject cup = null!, plate = null!;
        CorrectPosition cupSlot = null!, plateSlot = null!;
        IsPlacedCorrectCondition placed = null!;
        using var w = PlayWorld.Load(w =>
        {
            cupSlot = w.Place("CupSlot", new Vector2(3, 0));
            plateSlot = w.Place("PlateSlot", new Vector2(3, -3));
            cup = w.Pickup("Cup", new Vector2(-3, 0), cupSlot);
            plate = w.Pickup("Plate", new Vector2(-3, -3), plateSlot);
            placed = w.Scene.CreateObject("Placed").AddComponent<IsPlacedCorrectCondition>();
            placed.pickupObjects = [cup, plate];
            w.Controller("Rule", [[placed]]);
        });
        var reports = new List<bool>();
        placed.OnOperation.AddListener(reports.Add);

        w.Drag(cup, cupSlot.Position);
        // The drop alone reports nothing; the answer comes with the following step. It is false at
        // first because the plate is not in its slot yet.
        Assert.Empty(reports);
        w.Host.Step();
        w.Drag(plate, plateSlot.Position);
        // Still the single old report: the plate has landed, but its own report waits for the next
        // step.
        Assert.Equal([false], reports);
        w.Host.Step();
        Assert.Equal([false, true], reports);
    }

    /// <summary>
    /// Positions count from 0 in the order of dropping, so Plum as the third fruit is at 2. The
    /// rows cover a place not yet filled, the right fruit, and two places holding another fruit.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Apple", "Pear" }, false)]
    [InlineData(2, new[] { "Apple", "Pear", "Plum" }, true)]
    [InlineData(1, new[] { "Apple", "Pear", "Plum" }, false)]
    [InlineData(0, new[] { "Apple" }, false)]
    public void The_object_at_a_place_of_a_collection_is_compared_on_every_change(int position, string[] dropped, bool done)
    {
        var fruit = new Dictionary<string, PickupObject>();
        CompareItemInPositionCollectionCondition third = null!;
        ComparePositionCollectionCountCondition three = null!;
        using var w = PlayWorld.Load(w =>
        {
            var basket = w.Place<CorrectPositionCollection>("Basket", new Vector2(3, 0));
            var x = -4f;
            // x grows before it is used, which puts the fruits at -2.5, -1 and 0.5, all left of
            // the basket at 3.
            foreach (var name in new[] { "Apple", "Pear", "Plum" }) fruit[name] = w.Pickup(name, new Vector2(x += 1.5f, -3), basket);
            third = w.Scene.CreateObject("Third").AddComponent<CompareItemInPositionCollectionCondition>();
            (third.correctPositionCollection, third.position, third.pickupObjects) = (basket, position, [fruit["Plum"]]);
            three = w.Scene.CreateObject("Three").AddComponent<ComparePositionCollectionCountCondition>();
            (three.correctPositionCollection, three.count) = (basket, 3);
            w.Controller("Rule", [[third], [three]]);
        });

        foreach (var name in dropped) w.Drag(fruit[name], new Vector2(3, 0));

        Assert.Equal(done, third.IsDone);
        // The count condition shares the basket but ignores which fruit is where, so it holds in
        // the third row too, where the comparison fails.
        Assert.Equal(dropped.Length == 3, three.IsDone);
    }

    [Fact]
    public void Pairs_hold_when_each_place_holds_its_own_object_and_switches_when_each_shows_its_state()
    {
        PickupObject cup = null!, mug = null!;
        CorrectPosition left = null!, right = null!;
        CompareItemInPositionCondition pairs = null!;
        CorrectSpritesSwitchCondition faces = null!;
        OnClickCondition button = null!;
        using var w = PlayWorld.Load(w =>
        {
            left = w.Place("Left", new Vector2(2, 0));
            right = w.Place("Right", new Vector2(4, 0));
            // Both objects may go to both places; otherwise the swapped arrangement tested first
            // could not be made.
            cup = w.Pickup("Cup", new Vector2(-3, 0), left, right);
            mug = w.Pickup("Mug", new Vector2(-3, -3), left, right);
            pairs = w.Scene.CreateObject("Pairs").AddComponent<CompareItemInPositionCondition>();
            pairs.pairs = [new() { pickupObject = cup, correctPosition = left }, new() { pickupObject = mug, correctPosition = right }];
            var dice = w.Op<SpriteSwitchOperation>("Dice", o => { o.pickupObject = w.Pickup("Die", new Vector2(0, 3)); o.sprites = [new(), new(), new()]; });
            faces = w.Scene.CreateObject("Faces").AddComponent<CorrectSpritesSwitchCondition>();
            (faces.switchOperations, faces.correctStates) = ([dice], [2]);
            button = w.Button("Roll", new Vector2(0, -5));
            w.Controller("Rule", [[pairs], [faces]]);
            w.Controller("RollRule", [[button]], [dice]);
        });

        // Both places are filled, but with each other's object, so being full is not enough. The
        // two drags after the check put them right.
        w.Drag(mug, left.Position);
        w.Drag(cup, right.Position);
        Assert.False(pairs.IsDone);
        w.Drag(cup, left.Position);
        w.Drag(mug, right.Position);
        Assert.True(pairs.IsDone);

        // The dice has three sprites and the condition wants state 2. The first click leads to 1,
        // the second to 2, and the third moves on, so the condition must drop back to false.
        w.Click(button);
        Assert.False(faces.IsDone);
        w.Click(button);
        Assert.True(faces.IsDone);
        w.Click(button);
        Assert.False(faces.IsDone);
    }

    [Fact]
    public void A_pair_naming_a_collection_holds_while_its_object_is_among_the_collection_s_objects()
    {
        PickupObject brush = null!, paste = null!;
        CorrectPositionCollection mug = null!;
        CompareItemInPositionCondition pairs = null!;
        using var w = PlayWorld.Load(w =>
        {
            mug = w.Place<CorrectPositionCollection>("Mug", new Vector2(2, 0), 1f);
            brush = w.Pickup("Brush", new Vector2(-3, 0), mug);
            paste = w.Pickup("Paste", new Vector2(-3, -3), mug);
            pairs = w.Scene.CreateObject("Pairs").AddComponent<CompareItemInPositionCondition>();
            // Both pairs name the same collection, so here a pair asks only whether its object is
            // among the contents, not whether it is the sole one.
            pairs.pairs = [new() { pickupObject = brush, correctPosition = mug }, new() { pickupObject = paste, correctPosition = mug }];
            w.Controller("Rule", [[pairs]]);
        });

        w.Drag(brush, mug.Position);
        Assert.False(pairs.IsDone);
        // Dropped a little beside the centre, the paste still joins the brush, and only now do
        // both pairs hold.
        w.Drag(paste, mug.Position + new Vector2(0.3f, 0));
        Assert.True(pairs.IsDone);
    }
}
