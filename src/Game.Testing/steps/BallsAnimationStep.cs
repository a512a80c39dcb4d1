namespace PutAway.Game.Testing;

/// <summary>
/// Pulls the end ball well past its threshold with one sideways swipe and lets go; with the keys, Tab to the ball,
/// Enter takes it, an arrow held pulls it and Enter lets go.
/// </summary>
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
        if (context.Steps.UsesKeys) return new SolverMove($"pull {ball.Owner.Name} (keys)", Pull(ball, dx, context));
        return new SolverMove($"pull {ball.Owner.Name}", Drags.Swipe(ball, dx, context));
    }

    public override string WhyStuck(BallsAnimation c, SolverContext context) =>
        $"{c.Owner.Name}: the ball cannot be pulled past {c.offset} degrees";

    private static IEnumerator<Wait> Pull(SwipeRotateItem ball, float dx, SolverContext context)
    {
        if (Keys.Play(context) is not { } keys) yield break;
        var runtime = ball.Runtime;
        for (var f = Keys.Focus(ball, keys, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (!ball.IsSwiping)
        {
            context.Fail($"Enter did not take {ball.Owner.Name}");
            yield break;
        }
        for (var c = Keys.Carry(runtime, new Vector2(dx, 0f), keys); c.MoveNext();) yield return c.Current;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }
}
