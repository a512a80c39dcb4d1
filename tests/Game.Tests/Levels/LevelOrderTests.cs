/*
 * Collects the places that must open later, checks that they are inactive at the start, then drags
 * objects onto them and checks that nothing is taken or opened. LaterPlaces supplies the set, and
 * a level without queues or layers yields an empty one, so its test passes without a drag.
 */
namespace PutAway.Game.Tests.Levels;

/// <summary>Levels whose places open one after another (queues, layers) must not take an object early.</summary>
public class LevelOrderTests
{
    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.Levels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Places_that_open_later_are_closed_at_the_start_and_take_nothing(string scenePath)
    {
        using var run = LevelRun.Load(scenePath);
        run.Host.StepSeconds(0.5f);
        var later = LaterPlaces(run).ToHashSet();
        foreach (var p in later)
            Assert.False(p.Owner.ActiveInHierarchy, $"{p.Owner.Name} is open although the places before it are empty");

        // TrueForAll is true for an empty list, hence the count check. An object with even one
        // place outside the set is skipped, since it may rightly be placed now.
        foreach (var o in run.Find<PickupObject>().Where(o => o.correctPositions.Count > 0 && o.correctPositions.TrueForAll(later.Contains)))
        {
            var place = o.correctPositions[0];
            var grab = GrabPoint.Find(o);
            // An object with no point to grab cannot be dragged, so there is nothing to try with
            // it.
            if (grab == null) continue;
            run.Host.Drag(grab.Value, place.Position - (o.Owner.Position2D - grab.Value), 8);
            run.Host.StepSeconds(0.5f);
            Assert.False(o.IsPlacedCorrect, $"{o.Owner.Name} was taken by {place.Owner.Name}, which has not opened yet");
            Assert.False(place.Owner.ActiveInHierarchy, $"{place.Owner.Name} opened although the places before it are empty");
        }
    }

    // Every group of a queue after the first, and the places of every layer above the bottom one.
    private static IEnumerable<CorrectPosition> LaterPlaces(LevelRun run)
    {
        // Skip(1) leaves out the group that is open from the start; a queue with a single group
        // adds nothing.
        foreach (var queue in run.Find<CorrectPositionQueue>())
            foreach (var group in queue.correctPositions.Skip(1))
                foreach (var p in group.correctPositions)
                    yield return p;
        foreach (var layers in run.Find<MassiveStackObjectController>())
            foreach (var layer in layers.pickupObjects.Skip(1))
                foreach (var o in layer.pickupObjects)
                    foreach (var p in o.correctPositions)
                        yield return p;
    }
}
