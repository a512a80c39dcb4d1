/*
 * Finds pairs of objects that list the same place, then plays each pair in a fresh level: the
 * first object is dragged onto the place, then the second. SharedPlaces works on a separate look
 * at the scene and hands back names, because its objects belong to a run that is disposed before
 * the pairs are played.
 */
namespace PutAway.Game.Tests.Levels;

/// <summary>Two objects that may take the same place: the second one let go there must not leave the first hanging in the air.</summary>
public class LevelTakenPlaceTests
{
    [Theory]
    [MemberData(nameof(LevelsCanBeWonTests.Levels), MemberType = typeof(LevelsCanBeWonTests))]
    public void Object_let_go_on_a_taken_place_leaves_the_first_one_placed_or_falling(string scenePath)
    {
        List<(string First, string Second, string Place)> pairs;
        // SharedPlaces is lazy, so ToList must walk it while the scene is still loaded.
        using (var look = LevelRun.Load(scenePath)) pairs = SharedPlaces(look).ToList();
        foreach (var (firstName, secondName, placeName) in pairs)
        {
            using var run = LevelRun.Load(scenePath);
            run.Host.StepSeconds(0.5f);
            var objects = run.Find<PickupObject>().ToDictionary(o => o.Owner.Name);
            var first = objects[firstName];
            var second = objects[secondName];
            var place = first.correctPositions.Single(p => p.Owner.Name == placeName);
            DragOnto(run, first, place);
            Assert.True(first.IsPlacedCorrect, $"{firstName} did not take {placeName}");
            DragOnto(run, second, place);
            run.Host.StepSeconds(2f);

            // Being pushed out is acceptable if the body is dynamic again; an object with no
            // rigidbodyObject cannot fall and is let off.
            var falling = first.GetComponent<Body2D>() is { bodyType: BodyMode.Dynamic };
            Assert.True(first.IsPlacedCorrect || first.rigidbodyObject == null || falling,
                $"{secondName} let go on {placeName} pushed {firstName} out, which now hangs at {first.Owner.Position2D}");
        }
    }

    // The first pair of objects for every open plain place that both list.
    private static IEnumerable<(string, string, string)> SharedPlaces(LevelRun run)
    {
        var objects = run.Find<PickupObject>().ToList();
        var seen = new HashSet<CorrectPosition>();
        foreach (var a in objects)
            foreach (var p in a.correctPositions)
            {
                // The exact type test leaves out derived places such as collections. Since
                // seen.Add comes last, only eligible places are remembered, and objects A, B and C
                // sharing one place give just the pair A and B.
                if (p.GetType() != typeof(CorrectPosition) || !p.Owner.ActiveInHierarchy || !seen.Add(p)) continue;
                var b = objects.FirstOrDefault(o => o != a && o.correctPositions.Contains(p));
                if (b != null) yield return (a.Owner.Name, b.Owner.Name, p.Owner.Name);
            }
    }

    private static void DragOnto(LevelRun run, PickupObject o, CorrectPosition place)
    {
        var grab = GrabPoint.Find(o) ?? throw new InvalidOperationException($"{o.Owner.Name} cannot be grabbed");
        run.Host.Drag(grab, place.Position - (o.Owner.Position2D - grab), 8);
        run.Host.StepSeconds(1f);
    }
}
