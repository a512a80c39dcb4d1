namespace PutAway.Game.Testing;

/// <summary>
/// Swipes a magnetic item sideways until it snaps to its angle. A plain swipe item has no right angle and needs
/// nothing.
/// </summary>
public sealed class SwipeRotateItemStep : SolvingStep<SwipeRotateItem>
{
    // The widest single swipe, in world units; a longer turn takes several.
    private const float MaxSwipe = 3f;

    public override bool IsDone(SwipeRotateItem item, SolverContext context) =>
        item is not SwipeRotateItemMagnetic || item.isRotatedCorrect;

    public override bool IsBusy(SwipeRotateItem item) => item.IsSwiping;

    public override SolverMove? NextMove(SwipeRotateItem item, SolverContext context)
    {
        if (item is not SwipeRotateItemMagnetic m || m.isRotatedCorrect || !m.Owner.ActiveInHierarchy || m.sensitivity == 0) return null;
        var dx = Math.Clamp((m.targetRotation - m.Rotation) / m.sensitivity, -MaxSwipe, MaxSwipe);
        return new SolverMove($"swipe {m.Owner.Name}", Swipe(m, dx, context));
    }

    public override string WhyStuck(SwipeRotateItem item, SolverContext context) =>
        $"{item.Owner.Name} does not snap to its angle";

    private static IEnumerator<Wait> Swipe(SwipeRotateItemMagnetic m, float dx, SolverContext context)
    {
        if (GrabPoint.Find(m) is not { } from)
        {
            context.Fail($"{m.Owner.Name} cannot be swiped: something else is picked at every point of it");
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
