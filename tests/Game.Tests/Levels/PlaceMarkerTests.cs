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

    [Fact]
    public void Fridge_place_hides_its_marker_while_it_holds_food_and_shows_it_again_when_the_food_is_taken()
    {
        using var run = LevelRun.Load("scenes/levels/level15.scene.json");
        run.Host.StepSeconds(1f);
        var cheese = run.Find<PickupObject>().Single(o => o.Owner.Name == "Cheese");
        // The middle place of the top shelf shows the butter's outline, but any small dish fits there.
        var place = cheese.correctPositions.Single(p => p.Owner.Name == "Top1");
        var marker = place.GetComponent<SpriteVisual>()!;

        var grab = GrabPoint.Find(cheese)!.Value;
        run.Host.Drag(grab, place.Position + (grab - cheese.Owner.Position2D), 8);
        run.Host.StepSeconds(1f);
        Assert.True(cheese.IsPlacedCorrect);
        Assert.False(marker.Enabled, "the butter's outline shows behind the cheese");

        grab = GrabPoint.Find(cheese)!.Value;
        run.Host.Drag(grab, grab + new Vector2(0, -4.5f), 8);
        run.Host.StepSeconds(1f);
        Assert.False(cheese.IsPlacedCorrect);
        Assert.True(marker.Enabled, "the empty place shows no marker");
    }
}
