/*
 * Hands the stacks to KindSorting with two callbacks, one reading a stack's contents and one
 * telling whether it has room.
 */
namespace PutAway.Game.Testing;

/// <summary>Fills the stacks one kind each, never past a stack's capacity.</summary>
public sealed class WinOnCorrectSortStackStep : SolvingStep<WinOnCorrectSortStack>
{
    public override bool IsDone(WinOnCorrectSortStack w, SolverContext context) =>
        w.WinConditionPass && KindSorting.AllSorted(w.correctPositionCollectionStacks, context);

    /// <summary>
    /// The casts hold because only stacks are passed; at maxCount 4, four held objects give false.
    /// </summary>
    public override SolverMove? NextMove(WinOnCorrectSortStack w, SolverContext context) =>
        KindSorting.NextMove(w.correctPositionCollectionStacks, c => ((CorrectPositionCollectionStack)c).CurrentObjects,
            c => ((CorrectPositionCollectionStack)c).CurrentObjects.Count < ((CorrectPositionCollectionStack)c).maxCount, context);
}
