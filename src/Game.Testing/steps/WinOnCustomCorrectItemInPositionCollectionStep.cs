namespace PutAway.Game.Testing;

/// <summary>Completes the accepted assignment that is nearest to done (the first listed on a tie).</summary>
public sealed class WinOnCustomCorrectItemInPositionCollectionStep : SolvingStep<WinOnCustomCorrectItemInPositionCollection>
{
    public override bool IsDone(WinOnCustomCorrectItemInPositionCollection w, SolverContext context) =>
        w.WinConditionPass && w.correctsCollections.Any(c => c.IsAllCorrect());

    public override SolverMove? NextMove(WinOnCustomCorrectItemInPositionCollection w, SolverContext context)
    {
        var best = w.correctsCollections.OrderByDescending(c => c.itemPosPairs.Count(p => p.IsCorrect())).FirstOrDefault();
        return best == null ? null : PairMoves.Next(best.itemPosPairs, context);
    }
}
