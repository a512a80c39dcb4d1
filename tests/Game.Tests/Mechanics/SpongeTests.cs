/*
 * Checks a rule that lets a sponge be placed only while two bottles are close enough, in a small
 * world built in code. Load wires the bottles, their row, the sponge, the win condition and the
 * rule together and hands them back through a Sink; the tests then drag objects and step the
 * host's clock. The rule measures the bottles after Sponge.CheckDelay, so a test has to step past
 * that delay before a moved bottle shows in IsPlaceOpen.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Mechanics;

/// <summary>
/// A sponge whose place opens between two bottles standing together: the bottles share places at x = -1, 0 and 2,
/// the first starts at -1 and the second at 2 (3 apart); the sponge's place is above them.
/// </summary>
public sealed class SpongeTests
{
    /// <summary>
    /// Midway between x = -1 and x = 0, the two places that are 1 apart, so the sponge sits between
    /// the bottles once Bottle2 has moved to 0.
    /// </summary>
    private static readonly Vector2 SpongePlace = new(-0.5f, 2f);
    private static readonly Vector2 SpongeStart = new(-4f, -3f);

    private sealed class Sink
    {
        public PickupObject Bottle1 = null!, Bottle2 = null!, Sponge = null!;
        public Sponge Rule = null!;
        public WinOnCorrectPosition Win = null!;
        public CorrectPosition Place = null!;
    }

    /// <summary>
    /// With the default minDistance of 1 the starting gap of 3 keeps the place shut and a gap of 1
    /// opens it. bottlesInRow = false leaves the row empty, so taking a bottle does not knock the
    /// sponge off and it stays until the delayed measurement.
    /// </summary>
    private static PlayWorld Load(out Sink sink, float minDistance = 1f, bool bottlesInRow = true)
    {
        // A lambda can't capture an out parameter, so the setup below fills the same object
        // through a local.
        var s = sink = new Sink();
        return PlayWorld.Load(w =>
        {
            var slots = new[] { w.Place("SlotA", new(-1, 0)), w.Place("SlotB", new(0, 0)), w.Place("SlotC", new(2, 0)) };
            s.Bottle1 = w.Pickup("Bottle1", new(-1, 0), slots);
            s.Bottle2 = w.Pickup("Bottle2", new(2, 0), slots);
            var row = w.Scene.CreateObject("Row").AddComponent<StackObjects>();
            row.checkPositions = true;
            if (bottlesInRow) row.pickupObjects.AddRange([s.Bottle1, s.Bottle2]);

            s.Place = w.Place("SpongePlace", SpongePlace);
            s.Sponge = w.Pickup("Sponge", SpongeStart, s.Place);
            var body = s.Sponge.Owner.AddComponent<Body2D>();
            // Static holds the sponge where it is put; once it is knocked off the body is Dynamic,
            // which lets it fall.
            body.bodyType = BodyMode.Static;
            var falls = s.Sponge.Owner.AddComponent<RigidbodyObject>();
            falls.pickupObject = s.Sponge;
            falls.objectRigidbody = body;
            s.Sponge.rigidbodyObject = falls;
            s.Sponge.moveOnGround = false;

            s.Win = w.Scene.CreateObject("Win").AddComponent<WinOnCorrectPosition>();
            s.Win.pickupObjects = [s.Sponge];
            s.Rule = w.Scene.CreateObject("SpongeRule").AddComponent<Sponge>();
            s.Rule.winOnCorrectPosition = s.Win;
            s.Rule.spongeObj = s.Sponge;
            s.Rule.spongeRigidbody = body;
            s.Rule.stackObjects = row;
            s.Rule.bottle1 = s.Bottle1;
            s.Rule.bottle2 = s.Bottle2;
            s.Rule.minDistanceBetweenBottles = minDistance;
            s.Rule.correctPosition = s.Place;
        });
    }

    [Fact]
    public void The_sponge_has_a_place_only_once_the_bottles_stand_together()
    {
        using var w = Load(out var s);
        Assert.False(s.Rule.IsPlaceOpen);   // apart from the start

        // The drop lands exactly on the place and still doesn't count, because the place is shut
        // while the bottles are 3 apart.
        w.Drag(s.Sponge, SpongePlace);
        Assert.False(s.Sponge.IsPlacedCorrect);

        w.Drag(s.Bottle2, new(0, 0));
        Assert.True(s.Rule.IsChecking);
        Assert.False(s.Rule.IsPlaceOpen);   // measured a second later, not at once
        w.Host.StepSeconds(Sponge.CheckDelay + 0.1f);
        Assert.True(s.Rule.IsPlaceOpen);

        w.Drag(s.Sponge, SpongePlace);
        Assert.True(s.Sponge.IsPlacedCorrect);
        w.Host.StepUntil(() => s.Win.WinConditionPass, 30);
        Assert.True(s.Win.WinConditionPass);
    }

    [Fact]
    public void Taking_a_bottle_knocks_the_sponge_off_at_once_and_looks_again_a_second_later()
    {
        using var w = Load(out var s);
        w.Drag(s.Bottle2, new(0, 0));
        w.Host.StepSeconds(Sponge.CheckDelay + 0.1f);
        w.Drag(s.Sponge, SpongePlace);
        w.Host.StepUntil(() => s.Win.WinConditionPass, 30);

        // Pressed and held instead of using Drag, so the asserts see the moment Bottle1 is taken,
        // before it is put down.
        w.Host.Press(new(-1, 0));
        w.Host.Step();
        Assert.False(s.Sponge.IsPlacedCorrect);
        Assert.False(s.Win.WinConditionPass);
        Assert.Equal(BodyMode.Dynamic, s.Sponge.GetComponent<Body2D>()!.bodyType);
        Assert.True(s.Rule.IsPlaceOpen);   // still open until the bottles are measured again

        // Bottle1 goes to x = 2 while Bottle2 stays at 0: the gap of 2 is over the limit of 1, so
        // the next measurement shuts the place.
        w.Host.MoveTo(new(2, 0));
        w.Host.Step(3);
        w.Host.Release(new(2, 0));
        w.Host.StepSeconds(Sponge.CheckDelay + 0.1f);
        Assert.False(s.Rule.IsPlaceOpen);   // 2 apart now
        Assert.True(s.Sponge.Owner.Position2D.Y < SpongePlace.Y, "the knocked sponge fell");
    }

    [Theory]
    [InlineData(1f, true)]     // exactly the distance counts as together
    [InlineData(0.99f, false)]
    public void Bottles_count_as_together_at_the_distance_or_closer(float minDistance, bool open)
    {
        using var w = Load(out var s, minDistance);
        // Leaves the bottles at -1 and 0, exactly 1 apart: 1 <= 1 opens the place, 1 <= 0.99 does
        // not.
        w.Drag(s.Bottle2, new(0, 0));
        w.Host.StepSeconds(Sponge.CheckDelay + 0.5f);
        Assert.Equal(open, s.Rule.IsPlaceOpen);
    }

    [Fact]
    public void A_sponge_left_between_bottles_that_move_apart_falls()
    {
        using var w = Load(out var s, bottlesInRow: false);
        w.Drag(s.Bottle2, new(0, 0));
        w.Host.StepSeconds(Sponge.CheckDelay + 0.1f);
        w.Drag(s.Sponge, SpongePlace);
        Assert.True(s.Sponge.IsPlacedCorrect);

        w.Drag(s.Bottle2, new(2, 0));
        Assert.True(s.Sponge.IsPlacedCorrect);   // not a row object: nothing knocks it yet
        // The gap of 3 takes effect when the delay has run out, and that measurement drops the
        // sponge.
        w.Host.StepSeconds(Sponge.CheckDelay + 0.1f);

        Assert.False(s.Sponge.IsPlacedCorrect);
        Assert.False(s.Win.WinConditionPass);
    }

    [Fact]
    public void The_solver_brings_the_bottles_together_and_waits_for_the_sponge_place()
    {
        Sink s = null!;
        using var w = Load(out s);
        s.Win.pickupObjects = [s.Bottle1, s.Bottle2, s.Sponge];
        // Bottle2 keeps just its second place, x = 0. With all three it would already stand on a
        // valid one at x = 2, and the sponge's place could stay shut.
        s.Bottle2.correctPositions = [s.Bottle2.correctPositions[1]];
        w.Scene.CreateObject("NextLevel").AddComponent<NextLevel>().winConditions = [s.Win];

        var solver = LevelSolver.Solve(w.Host);

        Assert.True(solver.Failure == null, solver.Failure + "\n" + string.Join("; ", solver.Moves));
        Assert.True(s.Sponge.IsPlacedCorrect);
        Assert.True(s.Win.WinConditionPass);
    }
}
