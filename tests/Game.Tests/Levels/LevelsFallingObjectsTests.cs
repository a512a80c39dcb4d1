/*
 * Makes one test case for each falling object instead of one for each level. FallingObjects
 * collects scene path and object name from the raw JSON, without loading a level, and the test
 * then loads that scene and finds the object by name. It drops the object at a point chosen by
 * AirPointOutOfReach, checks that it fell and came to rest, and finally has the solver win the
 * level from that state.
 */
using System.Text.Json;

namespace PutAway.Game.Tests.Levels;

public class LevelsFallingObjectsTests
{
    /// <summary>Every object of every level scene that carries a fall body, read from the scene files.</summary>
    public static TheoryData<string, string> FallingObjects()
    {
        var data = new TheoryData<string, string>();
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var path in LevelsCanBeWonTests.Levels())
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetDatabase.FindAssetsRoot(), path)), options);
            foreach (var name in Falling(doc.RootElement.GetProperty("objects"))) data.Add(path, name);
        }
        return data;
    }

    /// <summary>
    /// Walks the object tree depth first. Children are searched whether or not their parent has a
    /// fall body, so nested objects are found at any depth.
    /// </summary>
    private static IEnumerable<string> Falling(JsonElement objects)
    {
        foreach (var o in objects.EnumerateArray())
        {
            if (o.TryGetProperty("components", out var components) &&
                components.EnumerateArray().Any(c => c.TryGetProperty("type", out var t) && t.GetString() == "RigidbodyObject"))
                yield return o.GetProperty("name").GetString()!;
            if (o.TryGetProperty("children", out var children))
                foreach (var name in Falling(children)) yield return name;
        }
    }

    [Theory]
    [MemberData(nameof(FallingObjects))]
    public void Object_let_go_in_the_air_falls_to_rest_and_can_still_be_placed(string scenePath, string objectName)
    {
        using var run = LevelRun.Load(scenePath);
        // Single makes the test fail if the name matches no pickup object, or more than one.
        var o = run.Find<PickupObject>().Single(p => p.Owner.Name == objectName);
        run.Host.StepSeconds(1f);

        var drop = AirPointOutOfReach(run, o);
        var grab = GrabPoint(run, o);
        run.Host.Drag(grab, drop - (o.Owner.Position2D - grab), 8);
        run.Host.StepSeconds(3f);
        var rest = o.Owner.Position2D;
        run.Host.StepSeconds(0.5f);

        Assert.False(o.IsPlacedCorrect, $"let go at {drop}, it counts as placed");
        Assert.True(rest.Y < drop.Y - 0.5f, $"let go at {drop}, it stayed up at {rest}");
        Assert.True(Vector2.Distance(rest, o.Owner.Position2D) < 0.02f, $"still moving at {o.Owner.Position2D}");

        // Solving starts with the object lying where it fell, which proves that the fall left it
        // within reach and still placeable.
        var solver = run.Solve();
        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        Assert.True(run.NextLevel.IsWon);
    }

    // High up in the play area, out of reach of the object's places and as far sideways as can be from every place
    // and every other object, so that it lands where it hides nothing and nothing placed later hides it.
    private static Vector2 AirPointOutOfReach(LevelRun run, PickupObject o)
    {
        // Only x matters here, as the object falls straight down from the chosen point and should
        // land clear of these columns.
        var avoid = run.Find<CorrectPosition>().Select(c => c.Position.X)
            .Concat(run.Find<PickupObject>().Where(p => p != o).Select(p => p.Owner.Position.X)).ToList();
        for (var y = 3.6f; y > 0f; y -= 0.4f)
        {
            Vector2? best = null;
            var bestGap = -1f;
            for (var x = -2f; x <= 2f; x += 0.05f)
            {
                var p = new Vector2(x, y);
                if (!o.correctPositions.TrueForAll(c => Vector2.Distance(p, c.Position) > c.Threshold + 0.2f)) continue;
                // The gap is the distance to the nearest column. With columns at -1 and 0.5, x =
                // -2 scores 1 and x = 2 scores 1.5, so the right edge wins. On a tie the leftmost
                // point stays.
                var gap = avoid.Min(a => Math.Abs(a - x));
                if (gap > bestGap) (best, bestGap) = (p, gap);
            }
            // The highest row with a usable point decides; lower rows are tried only when the
            // places' reach blocks the whole row.
            if (best != null) return best.Value;
        }
        throw new InvalidOperationException($"no point in the air out of reach of {o.Owner.Name}'s places");
    }

    private static Vector2 GrabPoint(LevelRun run, PickupObject o)
    {
        var physics = run.Host.Runtime.Physics;
        // The centre may be covered by another object or lie outside the collider, so a pick must
        // return this very object. Otherwise a 9 by 9 grid inside the bounds is searched, leaving
        // out the edges.
        if (physics.Pick(o.Owner.Position2D) == o.Owner) return o.Owner.Position2D;
        var b = o.GetComponent<Collider2D>()!.Bounds;
        for (var i = 1; i < 10; i++)
            for (var j = 1; j < 10; j++)
            {
                var p = new Vector2(b.X + b.Width * i / 10, b.Y + b.Height * j / 10);
                if (physics.Pick(p) == o.Owner) return p;
            }
        throw new InvalidOperationException($"{o.Owner.Name} cannot be grabbed");
    }
}
