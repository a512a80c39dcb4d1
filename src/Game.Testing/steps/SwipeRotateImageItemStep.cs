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
        var dx = Short(stop - c.ScrollPosition) / c.sensitivity;
        return new SolverMove($"scroll {c.Owner.Name} to {stop}", Swipe(c, dx, context));
    }

    private static IEnumerator<Wait> Swipe(SwipeRotateImageItem item, float dx, SolverContext context)
    {
        if (GrabPoint.Find(item) is not { } from)
        {
            context.Fail($"{item.Owner.Name} cannot be swiped: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        pointer.Press(from);
        yield return Wait.NextFrame;
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(from + new Vector2(dx * i / frames, 0));
            yield return Wait.NextFrame;
        }
        pointer.Release(from + new Vector2(dx, 0));
        yield return Wait.NextFrame;
    }
}
