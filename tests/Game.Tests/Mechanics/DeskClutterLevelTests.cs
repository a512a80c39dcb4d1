/*
 * Plays the desk level from its real scene to check how the rubbish rule fits into the whole
 * level. One test throws away something that belongs and expects the desk to be restored; the
 * other clears the rubbish and expects the level to stay open. `TapOut` does the carrying in both,
 * with the bin's position read from the scene.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class DeskClutterLevelTests
{
    private const string Scene = "scenes/extra/level21.scene.json";

    /// <summary>
    /// `Single` throws when the name is missing or used twice, so a renamed object fails here at
    /// once.
    /// </summary>
    private static DisapearObject Named(LevelRun run, string name) =>
        run.Find<DisapearObject>().Single(o => o.Owner.Name == name);

    private static void TapOut(LevelRun run, DisapearObject o, Vector2 to)
    {
        var host = run.Host;
        var at = o.Owner.Position2D;
        host.Press(at);
        host.Step();
        // Two stops, halfway and at the target, with two frames at each so the copy keeps up with
        // the pointer.
        foreach (var k in new[] { 0.5f, 1f })
        {
            host.MoveTo(Vector2.Lerp(at, to, k));
            host.Step(2);
        }
        host.Release(to);
        host.Step(2);
    }

    [Fact]
    public void Throwing_the_photo_away_brings_back_the_rubbish_already_in_the_bin()
    {
        using var run = LevelRun.Load(Scene);
        var bin = run.Find<MouseFollowObjectDestroyer>().Single().Owner.Position2D;
        var paper = Named(run, "PaperBall");
        var can = Named(run, "Can");

        TapOut(run, paper, bin);
        TapOut(run, can, bin);
        Assert.False(paper.IsActive);

        TapOut(run, Named(run, "Photo"), bin);
        run.Host.StepSeconds(1f);

        Assert.All(run.Find<DisapearObject>(), o => Assert.True(o.IsActive, o.Owner.Name));
        Assert.All(run.Find<DisapearObject>(), o => Assert.NotEqual(Vector3.Zero, o.Owner.LocalScale));
        Assert.False(run.NextLevel.IsWon);
    }

    [Fact]
    public void A_clear_desk_with_the_things_still_on_the_floor_wins_nothing()
    {
        using var run = LevelRun.Load(Scene);
        var bin = run.Find<MouseFollowObjectDestroyer>().Single().Owner.Position2D;
        // `ToList` fixes the selection first, because taking an object out deactivates it while
        // the loop runs.
        foreach (var o in run.Find<DisapearObject>().Where(o => o.needToDisable).ToList()) TapOut(run, o, bin);
        run.Host.StepSeconds(2f);

        // The controller's own condition passes, yet the level is not won: clearing the desk is
        // only part of it.
        Assert.True(run.Find<DisapearObjectsController>().Single().WinConditionPass);
        Assert.False(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }
}
