namespace PutAway.Game.Testing;

/// <summary>
/// Places a piece, then turns it until it snaps, then the next: the order the pieces allow. The swipe items'
/// own step comes here while they are locked.
/// </summary>
public sealed class PialsStep : SolvingStep<Pials>
{
    public override bool IsDone(Pials p, SolverContext context) =>
        p.items.All(i => i?.pickupObject is not { } o || !o.Exists() || (o.IsPlacedCorrect && i.swipeRotateItemMagnetic?.isRotatedCorrect == true));

    public override bool IsBusy(Pials p) => p.items.Any(i => i?.pickupObject?.IsPickedUp == true || i?.swipeRotateItemMagnetic?.IsSwiping == true);

    public override SolverMove? NextMove(Pials p, SolverContext context)
    {
        if (p.Turning is { swipeRotateItemMagnetic: { } turning }) return context.NextMoveFor(turning);
        foreach (var i in p.items)
            if (i?.pickupObject is { } o && o.Exists() && !o.IsPlacedCorrect && context.NextMoveFor(o) is { } move)
                return move;
        return null;
    }

    public override string WhyStuck(Pials p, SolverContext context) =>
        p.Turning is { } t ? $"{t.pickupObject?.Owner.Name} was placed but does not snap to its angle"
        : string.Join("; ", p.items.Select(i => i?.pickupObject).OfType<PickupObject>().Where(o => o.Exists() && !o.IsPlacedCorrect).Select(context.WhyStuck));

    /// <summary>The place-then-turn puzzle that holds the swipe item, if any.</summary>
    public static Pials? Holding(SwipeRotateItem item, SolverContext context) =>
        context.FindInScene<Pials>().FirstOrDefault(p => p.items.Any(i => i?.swipeRotateItemMagnetic == item));
}
