using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class SeasideLevelTests
{
    private const string Scene = "scenes/packs/summer/level28.scene.json";

    // The picture moves exactly with the pointer: one world unit is 1/34 of a turn of the view.
    private static void Swipe(LevelRun run, float dx)
    {
        var from = new Vector2(dx > 0 ? -2f : 2f, 2f);
        var steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(dx) / 0.5f));
        run.Host.Press(from);
        run.Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            run.Host.MoveTo(from + new Vector2(dx * i / steps, 0));
            run.Host.Step();
        }
        run.Host.Release(from + new Vector2(dx, 0));
        run.Host.Step();
    }

    [Theory]
    [InlineData(new[] { -3.0f }, "lighthouse")]            // a short swipe left frames the lighthouse
    [InlineData(new[] { -20.4f }, "lighthouse")]           // the long way round in one drag, across the wrap
    [InlineData(new[] { 4.0f, 0.5f }, "wheel")]            // past the wheel and back a little: it clicks in
    [InlineData(new[] { 2.0f }, null)]                     // between the sights: nothing framed
    public void Swiping_the_view_frames_one_sight_or_none(float[] swipes, string? won)
    {
        using var run = LevelRun.Load(Scene);
        var view = run.Find<SwipeRotateImageItemWithCorrectPosition>().Single();
        var wins = run.Find<WinOnConditionWork>().ToList();

        foreach (var dx in swipes) Swipe(run, dx);
        run.Host.StepSeconds(1f);

        Assert.Equal(won != null, view.IsCorrect);
        Assert.All(wins, w => Assert.Equal(w.uniqueWinKey == won, w.WinConditionPass));
    }
}
