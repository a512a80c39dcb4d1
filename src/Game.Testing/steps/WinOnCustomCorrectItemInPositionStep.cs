/*
 * Works on the condition's own pairs: PairMoves picks the move, and done needs both the win flag
 * and every pair correct.
 */
namespace PutAway.Game.Testing;

/// <summary>Puts each named object in its named place.</summary>
public sealed class WinOnCustomCorrectItemInPositionStep : SolvingStep<WinOnCustomCorrectItemInPosition>
{
    public override bool IsDone(WinOnCustomCorrectItemInPosition w, SolverContext context) =>
        w.WinConditionPass && w.corrects.All(p => p.IsCorrect());

    public override SolverMove? NextMove(WinOnCustomCorrectItemInPosition w, SolverContext context) => PairMoves.Next(w.corrects, context);
}
