namespace PutAway.Game.Testing;

/// <summary>
/// Swipes a magnetic item sideways until it snaps to its angle, with the pointer, or with the keys (Tab to it,
/// then an arrow a press at a time). A plain swipe item has no right angle and needs nothing.
/// </summary>
public sealed class SwipeRotateItemStep : SolvingStep<SwipeRotateItem>
{
    // More presses than any turn of a half circle takes, so a press that does nothing fails the move.
    private const int MaxPresses = 40;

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
        if (context.Steps.UsesKeys) return new SolverMove($"turn {m.Owner.Name} (keys)", Press(m, context));
        var dx = Math.Clamp((m.targetRotation - m.Rotation) / m.sensitivity, -MaxSwipe, MaxSwipe);
        return new SolverMove($"swipe {m.Owner.Name}", Drags.Swipe(m, dx, context));
    }

    private static IEnumerator<Wait> Press(SwipeRotateItemMagnetic m, SolverContext context)
    {
        if (Keys.Play(context) is not { } play) yield break;
        for (var f = Keys.Focus(m, play, context); f.MoveNext();) yield return f.Current;
        for (var i = 0; i < MaxPresses && context.Failure == null && !m.isRotatedCorrect; i++)
        {
            // Right turns it clockwise, Left anticlockwise.
            var anticlockwise = m.targetRotation > m.Rotation;
            for (var w = Keys.Work(m.Runtime, anticlockwise ? GameButton.Left : GameButton.Right, play); w.MoveNext();) yield return w.Current;
        }
        if (!m.isRotatedCorrect) context.Fail($"the arrows never turned {m.Owner.Name} to its angle");
    }

    public override string WhyStuck(SwipeRotateItem item, SolverContext context) =>
        $"{item.Owner.Name} does not snap to its angle";
}
