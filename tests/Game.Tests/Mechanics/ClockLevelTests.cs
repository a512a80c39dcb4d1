using PutAway.Game.Tests.Levels;

namespace PutAway.Game.Tests.Mechanics;

public class ClockLevelTests
{
    private const string Scene = "scenes/packs/puzzle/level35.scene.json";

    // Drags around the hand's pivot at radius 1, from where the hand points, by the given degrees (clockwise positive).
    private static void TurnHand(LevelRun run, RoundRotateItemMagnetic hand, float byDegrees)
    {
        var centre = hand.Owner.Position2D;
        var from = -hand.Rotation;
        Vector2 At(float a) => centre + new Vector2(MathF.Sin(MathHelper.ToRadians(a)), MathF.Cos(MathHelper.ToRadians(a)));
        run.Host.Press(At(from));
        run.Host.Step();
        var steps = (int)MathF.Ceiling(MathF.Abs(byDegrees) / 5f);
        for (var i = 1; i <= steps; i++)
        {
            run.Host.MoveTo(At(from + byDegrees * i / steps));
            run.Host.Step();
        }
        run.Host.Release(At(from + byDegrees));
        run.Host.StepSeconds(1f);
    }

    [Theory]
    [InlineData(120f, true)]    // the short way, clockwise from eight to twelve
    [InlineData(-240f, true)]   // the long way round, through six
    [InlineData(90f, false)]    // stopped at eleven
    public void The_minute_hand_goes_all_the_way_round_and_clicks_in_at_twelve(float byDegrees, bool clicks)
    {
        using var run = LevelRun.Load(Scene);
        var minute = run.Find<RoundRotateItemMagnetic>().Single(h => h.Owner.Name == "MinuteHand");

        TurnHand(run, minute, byDegrees);

        Assert.Equal(clicks, minute.CorrectRotation);
        var expected = clicks ? 0f : 120f - byDegrees;
        Assert.Equal(expected, MathUtil.DeltaAngle(0f, minute.Owner.EulerAngles.Z), 1f);
        Assert.False(run.NextLevel.IsWon);
    }
}
