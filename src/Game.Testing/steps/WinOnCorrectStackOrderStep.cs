namespace PutAway.Game.Testing;

/// <summary>
/// Brings the row into the first accepted order by dragging the object that belongs in the first wrong slot
/// onto that slot; in position mode, drags each object to its target.
/// </summary>
public sealed class WinOnCorrectStackOrderStep : SolvingStep<WinOnCorrectStackOrder>
{
    public override bool IsDone(WinOnCorrectStackOrder w, SolverContext context) => w.WinConditionPass;

    public override bool IsBusy(WinOnCorrectStackOrder w) => w.stackObjects.Exists() && w.stackObjects.holdingObject.Exists();

    public override SolverMove? NextMove(WinOnCorrectStackOrder w, SolverContext context)
    {
        var row = w.stackObjects;
        if (!row.Exists() || row.pickupObjects.Count == 0) return null;
        if (w.checkPositions) return PositionMove(row, context);
        var target = w.correctStuckOrders.FirstOrDefault(o => o.correctStackOrder.Length <= row.StackOrder.Length)?.correctStackOrder;
        if (target == null) return null;
        var order = row.StackOrder;
        for (var slot = 0; slot < target.Length; slot++)
        {
            if (order[slot] == target[slot]) continue;
            var mover = row.pickupObjects[target[slot]];
            var occupant = row.pickupObjects[order[slot]];
            // A little left of the occupant's centre, so the mover ends up before it.
            var to = occupant.Owner.Position2D - new Vector2(occupant.xSize * 0.25f, 0);
            return Drags.ToPoint(mover, new Vector2(to.X, mover.Owner.Position2D.Y), $"slot {slot}", context);
        }
        // Already in order: one put-down makes the row check itself.
        var first = row.pickupObjects[order[0]];
        return Drags.ToPoint(first, first.Owner.Position2D, "its own slot", context);
    }

    private static SolverMove? PositionMove(StackObjects row, SolverContext context)
    {
        foreach (var o in row.pickupObjects)
        {
            var corrector = o.GetComponent<PositionCorrector>();
            if (corrector == null || corrector.CheckPosition() || !corrector.correctPosition.Exists()) continue;
            return Drags.ToPoint(o, corrector.correctPosition.Position2D, corrector.correctPosition.Name, context);
        }
        return null;
    }
}
