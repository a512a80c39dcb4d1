namespace PutAway.Game.Tests.Levels;

public class PlaceMarkerTests
{
    // Levels whose places each take one object: every one must show where it is before anything stands there.
    [Theory]
    [InlineData("level08")]
    [InlineData("level09")]
    [InlineData("level15")]
    public void Every_place_shows_a_marker_before_it_is_filled(string level)
    {
        using var run = LevelRun.Load($"scenes/levels/{level}.scene.json");
        var places = run.Find<WinOnCorrectPosition>().Single().pickupObjects
            .SelectMany(o => o.correctPositions)
            .Where(p => p.Owner.ActiveInHierarchy && p is not CorrectPositionCollection)
            .Distinct();

        Assert.All(places, p => Assert.True(p.GetComponent<SpriteVisual>()?.sprite != null, $"{p.Owner.Name} has no marker"));
    }
}
