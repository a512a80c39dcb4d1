/*
 * Passes each existing swipe item to the context, which decides whether it is done, how it moves
 * and why it is stuck.
 */
namespace PutAway.Game.Testing;

/// <summary>Turns the swipe items of the condition in list order, each through its own step.</summary>
public sealed class WinOnCorrectRotationMagneticStep : SolvingStep<WinOnCorrectRotationMagnetic>
{
    public override bool IsDone(WinOnCorrectRotationMagnetic w, SolverContext context) =>
        w.swipeRotateItemsMagnetic.All(i => !i.Exists() || context.IsDone(i));

    public override SolverMove? NextMove(WinOnCorrectRotationMagnetic w, SolverContext context)
    {
        foreach (var i in w.swipeRotateItemsMagnetic)
            if (i.Exists() && !context.IsDone(i) && context.NextMoveFor(i) is { } move) return move;
        // Reached when the items are all done or the unfinished ones offer no move; IsDone tells
        // the two apart.
        return null;
    }

    public override string WhyStuck(WinOnCorrectRotationMagnetic w, SolverContext context) =>
        string.Join("; ", w.swipeRotateItemsMagnetic.Where(i => i.Exists() && !context.IsDone(i)).Select(context.WhyStuck));
}
