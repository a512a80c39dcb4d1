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
        // A locked piece of a place-then-turn puzzle turns only once it is placed.
        if (!m.IsInteractable) return PialsStep.Holding(m, context) is { } pials ? context.NextMoveFor(pials) : null;
        var dx = Math.Clamp((m.targetRotation - m.Rotation) / m.sensitivity, -MaxSwipe, MaxSwipe);
        return new SolverMove($"swipe {m.Owner.Name}", Drags.Swipe(m, dx, context));
    }

    public override string WhyStuck(SwipeRotateItem item, SolverContext context) =>
        $"{item.Owner.Name} does not snap to its angle";
}
