namespace PutAway.Game.Testing;

/// <summary>Pulls the end ball well past its threshold with one sideways swipe and lets go.</summary>
public sealed class BallsAnimationStep : SolvingStep<BallsAnimation>
{
    /// <summary>Degrees beyond the threshold that the solver pulls.</summary>
    public const float Margin = 12f;

    public override bool IsDone(BallsAnimation c, SolverContext context) => c.IsDone;

    public override bool IsBusy(BallsAnimation c) => c.IsSettling;

    public override SolverMove? NextMove(BallsAnimation c, SolverContext context)
    {
        if (c.IsDone || c.IsSwinging || c.swipeRotateItem is not { } ball || !ball.Exists() || ball.sensitivity == 0) return null;
        var target = c.comparison == BallsAnimation.Comparison.More ? c.offset + Margin : c.offset - Margin;
        if (target < ball.minRotate || target > ball.maxRotate) return null;
        var dx = (target - ball.Rotation) / ball.sensitivity;
        return new SolverMove($"pull {ball.Owner.Name}", Drags.Swipe(ball, dx, context));
    }

    public override string WhyStuck(BallsAnimation c, SolverContext context) =>
        $"{c.Owner.Name}: the ball cannot be pulled past {c.offset} degrees";
}
