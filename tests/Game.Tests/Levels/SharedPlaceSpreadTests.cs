namespace PutAway.Game.Tests.Levels;

/// <summary>
/// Things that share one place (a crate, a shelf) all sit on its one point; each is drawn at its own spot of
/// its picture so that they fan out there. Whichever accepted group ends up together must not hide one another.
/// </summary>
public class SharedPlaceSpreadTests
{
    [Theory]
    [InlineData("scenes/packs/autumn/level39.scene.json", "kind")]
    [InlineData("scenes/packs/autumn/level39.scene.json", "size")]
    [InlineData("scenes/packs/autumn/level40.scene.json", "kind")]
    [InlineData("scenes/packs/autumn/level40.scene.json", "colour")]
    public void Things_sorted_together_stand_apart(string scenePath, string option)
    {
        using var run = LevelRun.Load(scenePath);
        var solver = run.Solve(option: option);
        Assert.True(solver.Failure == null, solver.Failure);

        foreach (var place in run.Find<CorrectPositionCollection>())
        {
            var held = place.CurrentObjects;
            Assert.Equal(3, held.Count);
            for (var i = 0; i < held.Count; i++)
            for (var j = i + 1; j < held.Count; j++)
            {
                var a = Centre(held[i]);
                var b = Centre(held[j]);
                Assert.True(Vector2.Distance(a, b) > 0.3f,
                    $"{held[i].Owner.Name} and {held[j].Owner.Name} cover each other in {place.Owner.Name}");
            }
        }
    }

    // The traced outline is the thing itself, wherever it is drawn within its picture.
    private static Vector2 Centre(PickupObject o)
    {
        var box = o.GetComponent<PolygonCollider2D>()!.Bounds;
        return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
    }
}
