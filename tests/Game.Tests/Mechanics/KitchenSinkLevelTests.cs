/*
 * Plays the kitchen sink level around its sponge, which stays up only when wedged between two
 * bottles standing close together. One test tries the gap while the bottles are apart and sees the
 * sponge fall. The other closes the gap, wedges the sponge, knocks it down by taking an item from
 * the ledge and shows that the level waits until it is back.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class KitchenSinkLevelTests
{
    private const string Scene = "scenes/extra/level22.scene.json";

    private static PickupObject Named(LevelRun run, string name) => run.Find<PickupObject>().Single(o => o.Owner.Name == name);

    // Pressed where nothing lies over it (the fallen sponge may cover part of a plate).
    private static void Drag(LevelRun run, PickupObject o, Vector2 to)
    {
        // The offset between grab point and centre is added to the target. Grabbed 0.2 right of
        // its centre, an object is released 0.2 right of `to`, so its centre lands on `to`. When
        // no free point is found, the centre is used.
        var grab = GrabPoint.Find(o) ?? o.Owner.Position2D;
        run.Host.Drag(grab, to + grab - o.Owner.Position2D, 8);
        run.Host.Step(2);
    }

    [Fact]
    public void The_sponge_does_not_stay_between_bottles_that_stand_apart()
    {
        using var run = LevelRun.Load(Scene);
        var sponge = Named(run, "Sponge");
        var spot = run.Find<Sponge>().Single().correctPosition!;
        // A point just right of and above the first bottle, while the second still stands where
        // the scene put it.
        var gap = run.Find<Sponge>().Single().bottle1!.Owner.Position2D + new Vector2(0.275f, 0.2f);

        Drag(run, sponge, gap);
        run.Host.StepSeconds(1.5f);

        Assert.False(sponge.IsPlacedCorrect);
        Assert.Null(spot.currentObject);
        Assert.True(sponge.Owner.Position2D.Y < gap.Y - 1f, "the sponge fell to the worktop");
        Assert.Empty(run.Host.Log.Errors);
    }

    [Fact]
    public void Taking_a_ledge_item_knocks_the_wedged_sponge_down_and_the_level_waits_for_it()
    {
        using var run = LevelRun.Load(Scene);
        var rule = run.Find<Sponge>().Single();
        var soap = rule.bottle1!;
        var cleaner = rule.bottle2!;
        var sponge = Named(run, "Sponge");

        // Puts the cleaner 0.3 to the right of the soap, close enough for the place between them
        // to open.
        Drag(run, cleaner, soap.Owner.Position2D + new Vector2(0.3f, 0));
        run.Host.StepSeconds(1.5f);
        Assert.True(rule.IsPlaceOpen);
        Drag(run, sponge, rule.correctPosition!.Position);
        Assert.True(sponge.IsPlacedCorrect);

        var jar = Named(run, "SoapJar");
        // Pressing the jar is enough to knock the sponge loose; the pointer does not move.
        run.Host.Press(jar.Owner.Position2D);
        run.Host.Step();
        Assert.False(sponge.IsPlacedCorrect);
        // Held long enough for the sponge to fall all the way down.
        run.Host.StepSeconds(1.5f);
        run.Host.Release();
        run.Host.StepSeconds(1.5f);
        Assert.False(sponge.IsPlacedCorrect);
        Assert.InRange(sponge.Owner.Position2D.Y, -1.45f, 0f);   // landed on the worktop, not through it

        // Takes the plates from right to left and gives each the first of its own places still
        // free. `First` throws if none is left.
        foreach (var plate in run.Find<PickupObject>().Where(o => o.Owner.Name.StartsWith("Plate")).OrderByDescending(o => o.Owner.Position.X).ToList())
            Drag(run, plate, plate.correctPositions.First(p => !p.IsPlaced).Position);
        run.Host.StepSeconds(1f);
        Assert.False(run.NextLevel.IsWon);   // the sponge is down on the worktop

        // The bottles have not been moved since, so the same place takes the sponge again and
        // completes the level.
        Drag(run, sponge, rule.correctPosition!.Position);
        run.Host.StepUntil(() => run.NextLevel.IsWon, 120);
        Assert.True(run.NextLevel.IsWon);
    }
}
