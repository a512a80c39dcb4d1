/*
 * Plays the gallery level, where crooked frames are turned straight by swiping. One test lets the
 * solver finish the level in two view sizes and then inspects the angles. The other swipes a
 * single frame by hand, too far and back again, to show that it clicks in from either side and
 * that one straight frame does not win the level.
 */
using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class GalleryLevelTests
{
    private const string Scene = "scenes/extra/level19.scene.json";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_solver_straightens_every_frame_and_wins_the_level(int width, int height)
    {
        using var run = LevelRun.Load(Scene, width, height);
        Assert.Empty(run.Host.Log.Errors);
        var frames = run.Find<SwipeRotateItemMagnetic>().ToList();
        Assert.Equal(5, frames.Count);
        Assert.All(frames, f => Assert.False(f.isRotatedCorrect));

        var solver = run.Solve();

        Assert.True(solver.Failure == null, $"{solver.Failure}\nMoves: {string.Join("; ", solver.Moves)}\n{run.Host.Log}");
        run.Host.StepUntil(() => run.NextLevel.IsWon, 300);
        run.Host.StepSeconds(1f);
        // Angles may be reported from 0 up to 360, so those from 180 up are shifted down: 359.8
        // becomes -0.2 and passes within 0.5.
        Assert.All(frames, f => Assert.Equal(0f, f.Owner.EulerAngles.Z < 180 ? f.Owner.EulerAngles.Z : f.Owner.EulerAngles.Z - 360, 0.5f));
        Assert.True(run.NextLevel.IsWon);
        Assert.Empty(run.Host.Log.Errors);
    }

    [Fact]
    public void A_frame_swiped_past_straight_and_back_clicks_in_on_the_way_back()
    {
        using var run = LevelRun.Load(Scene);
        var flower = run.Find<SwipeRotateItemMagnetic>().Single(f => f.Owner.Name == "Flower");
        var at = flower.Owner.Position2D;
        // The swipe lengths below are worked out from this start angle, so a change in the scene
        // shows up here first.
        Assert.Equal(-32f, flower.Rotation, 0.01f);

        // 45 degrees a unit: a whole unit overshoots to +13, the way back brings it to 2 and it snaps.
        run.Host.Drag(at, at + new Vector2(1f, 0), 8);
        Assert.False(flower.isRotatedCorrect);
        Assert.Equal(13f, flower.Rotation, 1f);
        // A quarter unit turns back 11.25 degrees, from about 13 to about 1.75. The swipe starts
        // at the centre again, as the turn depends on the distance moved.
        run.Host.Drag(at, at - new Vector2(0.25f, 0), 8);
        run.Host.StepSeconds(1f);

        Assert.True(flower.isRotatedCorrect);
        Assert.Equal(0f, flower.Rotation);
        Assert.False(run.NextLevel.IsWon);
    }
}
