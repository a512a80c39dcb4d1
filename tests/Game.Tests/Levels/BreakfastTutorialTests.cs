/*
 * Plays the first level without any input and checks at three moments of simulated time that the
 * level itself carries the plate to its place, while the other objects stay unplaced and the level
 * unwon.
 */
namespace PutAway.Game.Tests.Levels;

public class BreakfastTutorialTests
{
    [Fact]
    public void The_plate_shows_its_own_placement_with_the_finger_and_nothing_else_moves()
    {
        using var run = LevelRun.Load("scenes/levels/level01.scene.json");
        var objects = run.Find<PickupObject>().ToDictionary(o => o.Owner.Name);
        var finger = objects["Plate"].Owner.Find("TutorialFinger")!;

        // The checks fall 1.2, 2.2 and 4.7 seconds after loading, so a change to the
        // demonstration's timing can break them.
        run.Host.StepSeconds(1.2f);
        Assert.False(objects["Plate"].IsPlacedCorrect);
        run.Host.StepSeconds(1.0f);
        Assert.True(finger.ActiveSelf);
        run.Host.StepSeconds(2.5f);

        Assert.True(objects["Plate"].IsPlacedCorrect);
        Assert.False(finger.ActiveSelf);
        Assert.All(objects.Values.Where(o => o.Owner.Name != "Plate"), o => Assert.False(o.IsPlacedCorrect));
        Assert.False(run.NextLevel.IsWon);
    }
}
