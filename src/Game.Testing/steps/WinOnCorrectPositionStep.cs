/*
 * Asks the context about each object in turn for the done check, the next move and the stuck
 * reason, skipping missing ones.
 */
namespace PutAway.Game.Testing;

/// <summary>Places the condition's objects in list order, each through its own step.</summary>
public sealed class WinOnCorrectPositionStep : SolvingStep<WinOnCorrectPosition>
{
    public override bool IsDone(WinOnCorrectPosition w, SolverContext context) =>
        w.pickupObjects.All(o => !o.Exists() || context.IsDone(o));

    public override SolverMove? NextMove(WinOnCorrectPosition w, SolverContext context)
    {
        // An object without a move is passed over, so one blocked object does not hold up the
        // rest.
        foreach (var o in w.pickupObjects)
            if (o.Exists() && !context.IsDone(o) && context.NextMoveFor(o) is { } move) return move;
        return null;
    }

    public override string WhyStuck(WinOnCorrectPosition w, SolverContext context) =>
        string.Join("; ", w.pickupObjects.Where(o => o.Exists() && !context.IsDone(o)).Select(context.WhyStuck));
}
