namespace PutAway.Game.Tests.Levels;

public class MakeupTableTests
{
    // The mirror's and the case's things are the answer printed in the picture, so a drag must not carry them off.
    [Fact]
    public void The_reference_things_stay_on_the_mirror_ledge_and_in_the_case_when_dragged()
    {
        using var run = LevelRun.Load("scenes/packs/hollywood/level53.scene.json");
        run.Host.StepSeconds(0.5f);
        var references = run.Find<PickupObject>().Where(o => o.Owner.Parent?.Name == "References").ToList();
        Assert.Equal(6, references.Count);

        foreach (var r in references)
        {
            var at = r.Owner.Position2D;
            run.Host.Drag(at, at + new Vector2(0.4f, -1.5f), 8);
            run.Host.StepSeconds(0.5f);
            Assert.False(r.IsPickedUp, r.Owner.Name);
            Assert.Equal(at, r.Owner.Position2D);
        }
        Assert.False(run.NextLevel.IsWon);
    }
}
