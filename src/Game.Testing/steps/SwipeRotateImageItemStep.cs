namespace PutAway.Game.Testing;

/// <summary>
/// Scrolls a panorama with stops the short way round to its nearest stop and lets go there; a panorama without
/// stops needs nothing.
/// </summary>
public sealed class SwipeRotateImageItemStep : SolvingStep<SwipeRotateImageItem>
{
    public override bool IsDone(SwipeRotateImageItem item, SolverContext context) =>
        item is not SwipeRotateImageItemWithCorrectPosition c || c.IsCorrect || c.corrects.Length == 0;

    public override bool IsBusy(SwipeRotateImageItem item) => item.IsHeld;

    public override SolverMove? NextMove(SwipeRotateImageItem item, SolverContext context)
    {
        if (item is not SwipeRotateImageItemWithCorrectPosition c || IsDone(item, context) || c.sensitivity == 0) return null;
        static float Short(float d) => d - MathF.Round(d);
        var stop = c.corrects.MinBy(s => MathF.Abs(Short(s - c.ScrollPosition)));
        if (context.Steps.UsesKeys)
        {
            // An arrow scrolls the picture the way it points, as a swipe that way does.
            GameButton Towards() => Short(stop - c.ScrollPosition) * c.sensitivity > 0 ? GameButton.Right : GameButton.Left;
            return new SolverMove($"scroll {c.Owner.Name} to {stop} (keys)", Keys.PressUntil(c, Towards, () => c.IsCorrect, 40, context));
        }
        var dx = Short(stop - c.ScrollPosition) / c.sensitivity;
        return new SolverMove($"scroll {c.Owner.Name} to {stop}", Drags.Swipe(c, dx, context));
    }
}
