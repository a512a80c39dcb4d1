/*
 * Drives a level through simulated drags to show that its win condition can be undone as well as
 * reached. The watched objects start placed, so progress means taking them off, and Jam, Fishbowl
 * and Candle must be off together.
 */
namespace PutAway.Game.Tests.Levels;

public class SnowGlobesTests
{
    [Fact]
    public void The_shelf_is_tidy_only_once_every_stranger_is_off_and_one_put_back_undoes_it()
    {
        using var run = LevelRun.Load("scenes/packs/christmas/level48.scene.json");
        run.Host.StepSeconds(0.5f);
        var win = run.Find<WinOnIncorrectposition>().Single();
        PickupObject O(string name) => run.Find<PickupObject>().Single(o => o.Owner.Name == name);
        void Move(string name, Vector2 to)
        {
            var o = O(name);
            var grab = GrabPoint.Find(o) ?? throw new InvalidOperationException($"{name} cannot be grabbed");
            // The pointer holds the object at grab, not at its origin, so the target is shifted by
            // that offset: an origin of (1, 1) held at (1.2, 1) and sent to (0, -3.5) needs the
            // pointer at (0.2, -3.5).
            run.Host.Drag(grab, to - (o.Owner.Position2D - grab), 8);
            run.Host.StepSeconds(1f);
        }
        var fishbowlSpot = O("Fishbowl").Owner.Position2D;
        Assert.All(win.pickupObjects, o => Assert.True(o.IsPlacedCorrect, $"{o.Owner.Name} does not start on the shelf"));

        Move("Jam", new Vector2(-1.5f, -3.5f));
        Move("Fishbowl", new Vector2(0, -3.5f));
        Assert.False(win.WinConditionPass);
        Move("Fishbowl", fishbowlSpot);
        Assert.True(O("Fishbowl").IsPlacedCorrect);
        Move("Candle", new Vector2(1.5f, -3.5f));
        Assert.False(win.WinConditionPass);
        Assert.False(run.NextLevel.IsWon);

        Move("Fishbowl", new Vector2(0, -3.5f));
        run.Host.StepUntil(() => run.NextLevel.IsWon, 120);
        Assert.True(run.NextLevel.IsWon);
    }
}
