namespace PutAway.Game.Tests.Levels;

public class SuitcaseTests
{
    [Theory]
    [InlineData("Shoes")]
    [InlineData("Sunglasses")]
    public void Object_made_of_parts_is_grabbed_at_its_centre(string name)
    {
        using var run = LevelRun.Load("scenes/levels/level17.scene.json");
        run.Host.StepSeconds(1f);
        var o = Object(run, name);
        var centre = o.Owner.Position2D;

        run.Host.Press(centre);
        run.Host.Step();
        run.Host.MoveTo(centre + new Vector2(0.5f, 0.5f));
        run.Host.Step();

        Assert.True(o.IsPickedUp, $"{name} did not come up when grabbed at its centre");
        run.Host.Release();
    }

    private static PickupObject Object(LevelRun run, string name) => run.Find<PickupObject>().Single(o => o.Owner.Name == name);
}
