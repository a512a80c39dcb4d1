/*
 * Checks which place a dropped object takes, what becomes of an object already there, and which
 * events are raised in what order. PlayWorld.Load builds the scene, and the tests then drag with
 * the simulated finger or call the object directly. Several tests attach listeners to objects and
 * places that write into one shared log, so the order across components can be compared as a
 * single list. The link is kept on both sides, the object's current place and the place's current
 * object, and the tests check both.
 */
namespace PutAway.Game.Tests.Play;

public class PickupObjectPlacementTests
{
    /// <summary>
    /// In the layout cases the nearest place is about 3.9 units from here, against a threshold of
    /// 1, so the object is in reach of none before the drag.
    /// </summary>
    private static readonly Vector2 Start = new(-3, 3);

    // Each position is "x/threshold" on the x axis, "*" = held by another object, "-" = inactive.
    // The object is dropped at the origin; expected is the index of the position it takes, -1 for none.
    [Theory]
    [InlineData("0.75/1 0.25/1", true, 1)]        // the nearer of two free ones
    [InlineData("0.5/1 -0.5/1", true, 0)]         // equal distance: list order
    [InlineData("-0.5/1 0.5/1", true, 0)]
    [InlineData("0.125/1* 0.875/1", true, 1)]     // a free one in reach beats a nearer occupied one
    [InlineData("1/1", true, -1)]                 // distance equal to the threshold is out of reach
    [InlineData("0.25/1- 0.75/1", true, 1)]       // an inactive position is never a candidate
    [InlineData("0.25/1* 2/1", true, 0)]          // occupied is taken when nothing free is in reach
    [InlineData("0.25/1* 2/1", false, -1)]        // ...unless placing on placed positions is off
    [InlineData("", true, -1)]
    public void Put_down_takes_the_first_reachable_position_free_ones_first(string layout, bool allowPlaced, int expected)
    {
        var positions = new List<CorrectPosition>();
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            var specs = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < specs.Length; i++)
            {
                var s = specs[i];
                // The mark is cut off before the split, so "0.125/1*" gives the numbers 0.125 and
                // 1, while the tests for the marks below still look at the whole text. The
                // invariant culture keeps the point a decimal separator on any machine.
                var parts = s.TrimEnd('*', '-').Split('/');
                var p = w.Place("P" + i, new Vector2(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), 0),
                    float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                // The occupant is assigned straight to the place, without a drag, so only the
                // place's side of the link is set up here.
                if (s.EndsWith('*')) p.currentObject = w.Pickup("Occupant" + i, p.Position, p);
                if (s.EndsWith('-')) p.Owner.SetActive(false);
                positions.Add(p);
            }
            a = w.Pickup("A", Start, positions.ToArray());
            a.allowPlaceOnPlacedPosition = allowPlaced;
        });

        w.Drag(a, Vector2.Zero);

        Assert.Equal(expected >= 0, a.IsPlacedCorrect);
        // For -1 the expected value is null, so this also checks that the object remembers no
        // place.
        Assert.Same(expected >= 0 ? positions[expected] : null, a.CurrentCorrectPosition);
        if (expected >= 0) Assert.Same(a, positions[expected].currentObject);
    }

    [Fact]
    public void Taking_an_occupied_position_pushes_the_occupant_half_a_unit_away_before_registering()
    {
        var log = new List<string>();
        CorrectPosition p = null!;
        PickupObject a = null!, b = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            a = w.Pickup("A", Start, p);
            b = w.Pickup("B", new Vector2(3, 3), p);
        });
        // B takes the place before the listeners are attached, so the log holds nothing but the
        // effects of A's drop.
        w.Drag(b, p.Position);
        w.Host.StepSeconds(1);
        b.OnObjectDrop.AddListener(_ => log.Add("B drop"));
        b.OnObjectPickDown.AddListener(_ => log.Add("B pick down"));
        p.OnSetPlaced.AddListener(v => log.Add("P " + v));
        a.OnObjectPickDown.AddListener(_ => log.Add("A pick down"));
        a.OnObjectRealisedInCorrectPlace.AddListener(_ => log.Add("A correct"));
        a.OnPlayCorrectSound.AddListener(() => log.Add("A sound"));

        w.Drag(a, p.Position + new Vector2(0.25f, 0));

        // The place reports False for B before True for A, so a listener sees it freed in between.
        // B raises a drop but no pick-down: being pushed away does not count as being put down.
        Assert.Equal(["B drop", "P False", "P True", "A pick down", "A correct", "A sound"], log);
        Assert.False(b.IsPlacedCorrect);
        // B still refers to the place it was pushed from, so IsPlacedCorrect tells whether it is
        // placed, not the reference.
        Assert.Same(p, b.CurrentCorrectPosition);
        w.Host.StepSeconds(1);
        // B has had time to move out to 0.5 units. A was dropped 0.25 beside the place and has
        // been drawn onto its exact position.
        Assert.Equal(0.5f, Vector2.Distance(b.Owner.Position2D, p.Position), 3);
        Assert.Equal(p.Position, a.Owner.Position2D);
    }

    [Fact]
    public void Release_if_wrong_returns_the_object_and_keeps_it_placed()
    {
        var log = new List<string>();
        CorrectPosition p = null!, q = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            q = w.Place("Q", new Vector2(-1, -2));
            a = w.Pickup("A", Start, p, q);
            a.releaseIfWrong = true;
        });
        w.Drag(a, p.Position);
        w.Host.StepSeconds(0.5f);
        a.OnObjectPickDown.AddListener(_ => log.Add("pick down"));
        a.OnObjectRealisedInWrongPlace.AddListener(_ => log.Add("wrong"));
        a.OnObjectRealisedInCorrectPlace.AddListener(_ => log.Add("correct"));
        a.OnPlayCorrectSound.AddListener(() => log.Add("sound"));
        p.OnSetPlaced.AddListener(v => log.Add("P " + v));

        // With releaseIfWrong a pick-up does not free the place: object and place stay linked
        // while it is held, so there is somewhere to return to.
        w.Host.Press(a.Owner.Position2D);
        w.Host.Step();
        Assert.True(a.IsPlacedCorrect);
        Assert.Same(a, p.currentObject);
        w.Host.MoveTo(new Vector2(2, 3));
        w.Host.Step();
        w.Host.Release();
        w.Host.Step();
        // The place confirms True without a False before it, because the object never gave it up.
        // The drop counts as wrong, yet the object remains placed and glides back.
        Assert.Equal(["P True", "pick down", "wrong"], log);
        Assert.True(a.IsPlacedCorrect);
        w.Host.StepSeconds(1);
        Assert.Equal(p.Position, a.Owner.Position2D);

        log.Clear();
        // A drop within reach of the same place leaves it and takes it again, hence False and then
        // True. No sound is played.
        w.Drag(a, p.Position + new Vector2(0.125f, 0));
        Assert.Equal(["P False", "P True", "pick down", "correct"], log);

        log.Clear();
        w.Drag(a, q.Position);
        // The move to Q frees P. Q's own signal is absent because no listener was attached to it.
        Assert.Equal(["P False", "pick down", "correct"], log);
        Assert.Same(q, a.CurrentCorrectPosition);
    }

    [Fact]
    public void Without_release_if_wrong_every_correct_drop_sounds_and_a_wrong_one_forgets_the_place()
    {
        var sounds = 0;
        CorrectPosition p = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            a = w.Pickup("A", Start, p);
        });
        a.OnPlayCorrectSound.AddListener(() => sounds++);

        // The second drag puts the object back on the place it already had, and that sounds again.
        w.Drag(a, p.Position);
        w.Drag(a, p.Position);
        Assert.Equal(2, sounds);

        // This point is about 3.6 units from the place. Without releaseIfWrong the link is cleared
        // on both sides, and a second later the object still lies where it was dropped.
        w.Drag(a, new Vector2(-2, -2));
        Assert.False(a.IsPlacedCorrect);
        Assert.Null(a.CurrentCorrectPosition);
        Assert.Null(p.currentObject);
        w.Host.StepSeconds(1);
        Assert.Equal(new Vector2(-2, -2), a.Owner.Position2D);
    }

    [Fact]
    public void Disable_on_place_position_hides_while_held_by_an_object_and_release_keeps_it_hidden()
    {
        var signals = new List<bool>();
        CorrectPosition p = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            p.disableOnPlace = true;
            a = w.Pickup("A", Start, p);
        });
        p.OnSetPlaced.AddListener(signals.Add);

        w.Drag(a, p.Position);
        Assert.False(p.Owner.ActiveSelf);
        // Lifting the object frees the place, which signals False and shows itself again; the
        // release puts the object back and hides it once more.
        w.Host.Press(a.Owner.Position2D);
        w.Host.Step();
        Assert.True(p.Owner.ActiveSelf);
        w.Host.Release();
        w.Host.Step();
        Assert.Equal([true, false, true], signals);

        // Release clears the link on both sides but raises no signal, so the count stays at 3 and
        // nothing makes the place visible again.
        a.Release();
        Assert.False(a.IsPlacedCorrect);
        Assert.Null(p.currentObject);
        Assert.False(p.Owner.ActiveSelf);
        Assert.Equal(3, signals.Count);
    }

    [Fact]
    public void A_silent_check_places_without_events()
    {
        var events = 0;
        CorrectPosition p = null!;
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(1, 0));
            a = w.Pickup("A", new Vector2(1.25f, 0), p);
        });
        a.OnObjectPickDown.AddListener(_ => events++);
        a.OnPlayCorrectSound.AddListener(() => events++);

        // Called directly, with no finger and no frame. The argument false holds back the put-down
        // and sound events, while object and place are linked as after a drag.
        a.CheckCorrectPosition(false);

        Assert.True(a.IsPlacedCorrect);
        Assert.Same(a, p.currentObject);
        Assert.Equal(0, events);
    }
}
