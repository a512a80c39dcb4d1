/*
 * Solves a list of object-and-place pairs with one drag per call, for the first unmatched pair
 * that can be moved right now. The pair's own Compare decides both what is skipped and when the
 * step is done.
 */
namespace PutAway.Game.Testing;

/// <summary>Drags each pair's object into the pair's place, in pair order.</summary>
public sealed class CompareItemInPositionConditionStep : SolvingStep<CompareItemInPositionCondition>
{
    public override bool IsDone(CompareItemInPositionCondition c, SolverContext context) => c.pairs.All(p => p.Compare());

    public override SolverMove? NextMove(CompareItemInPositionCondition c, SolverContext context)
    {
        foreach (var pair in c.pairs)
        {
            if (pair.Compare() || !pair.pickupObject.Exists() || !Drags.IsOpen(pair.correctPosition!)) continue;
            // An object that cannot be taken yet does not end the search, so a later pair may go
            // first.
            if (!Drags.CanTake(pair.pickupObject)) continue;
            return Drags.ToPlace(pair.pickupObject, pair.correctPosition!, context);
        }
        return null;
    }

    public override string WhyStuck(CompareItemInPositionCondition c, SolverContext context) =>
        $"{c.Owner.Name}: " + string.Join(", ", c.pairs.Where(p => !p.Compare())
            .Select(p => $"{p.pickupObject?.Owner.Name ?? "?"} cannot reach {p.correctPosition?.Owner.Name ?? "?"}"));
}
