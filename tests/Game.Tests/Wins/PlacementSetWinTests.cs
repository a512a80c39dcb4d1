/*
 * Checks the win conditions that judge a set of placements: what a container holds, which item
 * sits on which place, alternative assignments, and objects knocked out of place. Each test builds
 * its level inside the PlayWorld.Load callback, creating places before the pickups that accept
 * them and wiring the win component last. The locals start as null! and are filled by that
 * callback, so they can be used only once Load has returned. The tests then drag or tap objects
 * and read WinConditionPass, which changes on put-downs.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Wins;

public class PlacementSetWinTests
{
    /// <summary>
    /// Builds a tin that accepts both A and B, with a two-element order, so two objects fill it.
    /// The caller owns the returned world and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static (PlayWorld W, WinOnCorrectItemsInPositionCollection Win, CorrectPositionCollection Box, PickupObject A, PickupObject B)
        Container(bool mandatory)
    {
        WinOnCorrectItemsInPositionCollection win = null!;
        CorrectPositionCollection box = null!;
        PickupObject a = null!, b = null!;
        var w = PlayWorld.Load(w =>
        {
            box = w.Place<CorrectPositionCollection>("Tin", new Vector2(0, -3), 1.5f);
            a = w.Pickup("A", new Vector2(-2, 3), box);
            b = w.Pickup("B", new Vector2(2, 3), box);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectItemsInPositionCollection>();
            win.collection = box;
            // With a mandatory order the first element allows just A and the second just B.
            // Otherwise both elements allow either object, so A then B and B then A are equally
            // good.
            win.order = mandatory
                ? [new OrderArrayElement { allowObjects = [a], mandatoryOrder = true }, new OrderArrayElement { allowObjects = [b], mandatoryOrder = true }]
                : [new OrderArrayElement { allowObjects = [a, b] }, new OrderArrayElement { allowObjects = [a, b] }];
        });
        return (w, win, box, a, b);
    }

    /// <summary>
    /// The losing row is the mandatory order with B dropped first: B then stands at the first
    /// element, which allows A alone. Without a mandatory order the same drops win.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void A_container_wins_when_full_of_allowed_objects_in_an_allowed_order(bool mandatory, bool aFirst, bool wins)
    {
        var (w, win, box, a, b) = Container(mandatory);
        using var _ = w;
        var (first, second) = aFirst ? (a, b) : (b, a);

        w.Drag(first, box.Position);
        // One object out of two does not fill the container, so there is no pass yet, even when
        // the order so far is right.
        Assert.False(win.WinConditionPass);
        w.Drag(second, box.Position + new Vector2(0.4f, 0));

        Assert.Equal(wins, win.WinConditionPass);
    }

    [Fact]
    public void A_mandatory_order_put_right_after_emptying_the_container_passes()
    {
        var (w, win, box, a, b) = Container(mandatory: true);
        using var _ = w;
        // B goes in before A, so the container is full but in the wrong order.
        w.Drag(b, box.Position);
        w.Drag(a, box.Position + new Vector2(0.4f, 0));
        Assert.False(win.WinConditionPass);

        // Both objects leave before either returns. The order is then built up again from an empty
        // container, as A then B, and the earlier wrong order must leave no trace.
        w.Drag(a, new Vector2(-2, 3));
        w.Drag(b, new Vector2(2, 3));
        w.Drag(a, box.Position);
        w.Drag(b, box.Position + new Vector2(0.4f, 0));

        Assert.True(win.WinConditionPass);
    }

    [Fact]
    public void Taking_an_object_out_of_a_full_container_clears_its_pass()
    {
        var (w, win, box, a, b) = Container(mandatory: false);
        using var _ = w;
        w.Drag(a, box.Position);
        w.Drag(b, box.Position + new Vector2(0.4f, 0));
        Assert.True(win.WinConditionPass);

        // Removing B leaves one object for two order elements, so the pass must be withdrawn and
        // not merely kept from the earlier success.
        w.Drag(b, new Vector2(2, 3));

        Assert.False(win.WinConditionPass);   // else a level needing several containers would count this one full
    }

    [Fact]
    public void Named_pairs_are_checked_only_on_put_downs_of_their_items()
    {
        WinOnCustomCorrectItemInPosition win = null!;
        CorrectPosition star = null!, bell = null!;
        PickupObject starOrnament = null!, bellOrnament = null!, stranger = null!;
        using var w = PlayWorld.Load(w =>
        {
            star = w.Place("StarHook", new Vector2(-2, -3));
            bell = w.Place("BellHook", new Vector2(2, -3));
            // Each ornament accepts both hooks, so a swapped pair is a valid placement for the
            // objects themselves. Only the pairs given to the win component tell right from wrong.
            starOrnament = w.Pickup("Star", new Vector2(-2, 3), star, bell);
            bellOrnament = w.Pickup("Bell", new Vector2(2, 3), star, bell);
            stranger = w.Pickup("Stranger", new Vector2(0, 3));
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCustomCorrectItemInPosition>();
            win.corrects = [new ItemPosPair { correctPosition = star, item = starOrnament }, new ItemPosPair { correctPosition = bell, item = bellOrnament }];
        });

        w.Drag(bellOrnament, star.Position);
        w.Drag(starOrnament, bell.Position);
        Assert.False(win.WinConditionPass);
        // The bell ornament is parked at (2, -0.5) first, which empties the star hook before the
        // star ornament is dropped there.
        w.Drag(bellOrnament, bell.Position + new Vector2(0, 2.5f));
        w.Drag(starOrnament, star.Position);
        w.Drag(bellOrnament, bell.Position);
        Assert.True(win.WinConditionPass);
        // The stranger is in no pair, so the condition must not have subscribed to its put-down
        // event. Counting listeners proves that directly, where dragging it would show only an
        // unchanged result.
        var listeners = stranger.OnObjectPickDown.ListenerCount;
        Assert.Equal(0, listeners);
    }

    [Fact]
    public void Any_complete_alternative_assignment_wins()
    {
        WinOnCustomCorrectItemInPositionCollection win = null!;
        CorrectPosition left = null!, right = null!;
        PickupObject cup = null!, mug = null!;
        using var w = PlayWorld.Load(w =>
        {
            left = w.Place("Left", new Vector2(-2, -3));
            right = w.Place("Right", new Vector2(2, -3));
            cup = w.Pickup("Cup", new Vector2(-2, 3), left, right);
            mug = w.Pickup("Mug", new Vector2(2, 3), left, right);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCustomCorrectItemInPositionCollection>();
            // Two full assignments are listed: cup left with mug right, or mug left with cup
            // right. One of them must hold completely; pairs from different assignments do not add
            // up.
            win.correctsCollections =
            [
                new ItemPosPairCollection { itemPosPairs = [new ItemPosPair { correctPosition = left, item = cup }, new ItemPosPair { correctPosition = right, item = mug }] },
                new ItemPosPairCollection { itemPosPairs = [new ItemPosPair { correctPosition = left, item = mug }, new ItemPosPair { correctPosition = right, item = cup }] },
            ];
        });

        // This satisfies half of the second assignment and nothing of the first, so the condition
        // must still fail.
        w.Drag(mug, left.Position);
        Assert.False(win.WinConditionPass);
        w.Drag(cup, right.Position);
        Assert.True(win.WinConditionPass);
    }

    [Fact]
    public void A_pair_naming_a_collection_holds_while_its_item_is_among_the_collection_s_objects()
    {
        WinOnCustomCorrectItemInPosition win = null!;
        CorrectPositionCollection mug = null!;
        CorrectPosition dish = null!;
        PickupObject brush = null!, paste = null!, soap = null!;
        using var w = PlayWorld.Load(w =>
        {
            mug = w.Place<CorrectPositionCollection>("Mug", new Vector2(-2, -3), 1f);
            dish = w.Place("Dish", new Vector2(2, -3));
            brush = w.Pickup("Brush", new Vector2(-3, 3), mug);
            paste = w.Pickup("Paste", new Vector2(-1, 3), mug);
            soap = w.Pickup("Soap", new Vector2(2, 3), dish, mug);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnCustomCorrectItemInPosition>();
            // The mug is named by two pairs. Each pair asks whether its own item is among the
            // mug's objects, so both can hold at the same time.
            win.corrects =
            [
                new ItemPosPair { correctPosition = mug, item = brush }, new ItemPosPair { correctPosition = mug, item = paste },
                new ItemPosPair { correctPosition = dish, item = soap },
            ];
        });

        // Both in the mug: the first one in still counts once the second arrives.
        w.Drag(brush, mug.Position);
        w.Drag(paste, mug.Position + new Vector2(0.3f, 0));
        // The soap is accepted by the mug too, but its pair names the dish. Brush and paste hold
        // while the soap does not, so the whole set fails.
        w.Drag(soap, mug.Position - new Vector2(0.3f, 0));
        Assert.False(win.WinConditionPass);
        w.Drag(soap, dish.Position);
        Assert.True(win.WinConditionPass);

        // Taken out again: the next put-down sees the mug short of the brush.
        w.Drag(brush, new Vector2(-3, 2));
        w.Drag(soap, dish.Position);
        Assert.False(win.WinConditionPass);
    }

    [Fact]
    public void Taking_every_object_out_of_its_place_wins_and_each_further_empty_put_down_wins_again()
    {
        WinOnIncorrectposition win = null!;
        CorrectPosition shelf = null!, other = null!;
        PickupObject globe = null!, pusher = null!;
        using var w = PlayWorld.Load(w =>
        {
            shelf = w.Place("Shelf", new Vector2(0, -3));
            other = w.Place("Other", new Vector2(3, -3));
            globe = w.Pickup("Globe", new Vector2(0, 3), shelf);
            pusher = w.Pickup("Pusher", new Vector2(3, 3), shelf, other);
            win = w.Scene.CreateObject("Win").AddComponent<WinOnIncorrectposition>();
            // The globe alone is watched. The pusher takes part just by displacing it.
            win.pickupObjects = [globe];
        });
        var wins = 0;
        win.OnWin.AddListener((_, _) => wins++);

        w.Drag(globe, shelf.Position);
        w.Host.Step(2);
        // The globe sits in its own place here, which is the opposite of what this condition
        // wants.
        Assert.False(win.WinConditionPass);
        // Another object dropped on the shelf pushes the globe out of its place.
        w.Drag(pusher, shelf.Position);
        w.Host.Step(2);
        Assert.False(globe.IsPlacedCorrect);
        Assert.True(win.WinConditionPass);
        w.Host.StepSeconds(1);
        // A tap puts the globe down again where it lies, outside any place, which counts as a new
        // success.
        w.Tap(globe);
        w.Host.Step(2);

        Assert.True(win.WinConditionPass);
        // One win comes from the push and one from the tap. The condition was already passing at
        // the tap, so a standing pass does not block a later win.
        Assert.Equal(2, wins);
    }
}
