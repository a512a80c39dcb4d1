namespace PutAway.Game.Testing;

/// <summary>Drags each pair's object onto that pair's own place.</summary>
public sealed class CompareItemInPositionConditionStep : SolvingStep<CompareItemInPositionCondition>
{
    public override bool IsDone(CompareItemInPositionCondition c, SolverContext context) => c.pairs.All(p => p.Compare());

    public override SolverMove? NextMove(CompareItemInPositionCondition c, SolverContext context)
    {
        foreach (var pair in c.pairs)
        {
            if (pair.Compare() || !pair.pickupObject.Exists() || !pair.correctPosition.Exists()) continue;
            if (!pair.correctPosition.Owner.ActiveInHierarchy) continue;
            return Drags.ToPlace(pair.pickupObject, pair.correctPosition, context);
        }
        return null;
    }

    public override string WhyStuck(CompareItemInPositionCondition c, SolverContext context) =>
        "a pair's place is closed, so its object cannot be put there";
}
