namespace PutAway.Game.Testing;

/// <summary>
/// Fills the collection up to its count: drags in the next object that lists the collection among its places and
/// is not in it yet (with its tool, where a picker carries it). A collection holding too many is not emptied.
/// </summary>
public sealed class ComparePositionCollectionCountConditionStep : SolvingStep<ComparePositionCollectionCountCondition>
{
    public override bool IsDone(ComparePositionCollectionCountCondition c, SolverContext context) => c.IsDone;

    public override SolverMove? NextMove(ComparePositionCollectionCountCondition c, SolverContext context)
    {
        if (c.IsDone || c.correctPositionCollection is not { } box || !box.Exists() || box.CurrentObjects.Count >= c.count) return null;
        foreach (var o in context.FindInScene<PickupObject>())
        {
            if (!o.Owner.ActiveInHierarchy || box.CurrentObjects.Contains(o) || !o.correctPositions.Contains(box)) continue;
            if (Picks.ToolFor(o, context) is { } tool) return Picks.ToPlace(tool, o, box, context);
            if (o.canBlockInteractable && o.blockInteractable) continue;
            return Drags.ToPlace(o, box, context);
        }
        return null;
    }

    public override string WhyStuck(ComparePositionCollectionCountCondition c, SolverContext context) =>
        $"{c.Owner.Name}: not enough objects can go into {c.correctPositionCollection?.Owner.Name}";
}
