/*
 * Leaves the sorting to KindSorting, which gets the collections and a way to read their contents.
 */
namespace PutAway.Game.Testing;

/// <summary>Fills the collections one kind each.</summary>
public sealed class WinOnCorrectSortStep : SolvingStep<WinOnCorrectSort>
{
    public override bool IsDone(WinOnCorrectSort w, SolverContext context) =>
        w.WinConditionPass && KindSorting.AllSorted(w.correctPositionCollections, context);

    /// <summary>
    /// The last callback is constant, so a collection counts as having room however much it holds.
    /// </summary>
    public override SolverMove? NextMove(WinOnCorrectSort w, SolverContext context) =>
        KindSorting.NextMove(w.correctPositionCollections, c => ((CorrectPositionCollection)c).CurrentObjects, _ => true, context);
}
