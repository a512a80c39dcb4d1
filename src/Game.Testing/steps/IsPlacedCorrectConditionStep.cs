/*
 * Asks the context about each object for both the done check and the next move, so it holds no
 * dragging rules of its own.
 */
namespace PutAway.Game.Testing;

/// <summary>Places the condition's objects, each through its own step.</summary>
public sealed class IsPlacedCorrectConditionStep : SolvingStep<IsPlacedCorrectCondition>
{
    /// <summary>
    /// A missing object counts as placed, and so does an empty list.
    /// </summary>
    public override bool IsDone(IsPlacedCorrectCondition c, SolverContext context) =>
        c.pickupObjects.All(o => !o.Exists() || context.IsDone(o));

    public override SolverMove? NextMove(IsPlacedCorrectCondition c, SolverContext context)
    {
        // An object whose step offers no move now is passed over for the next one.
        foreach (var o in c.pickupObjects)
            if (o.Exists() && !context.IsDone(o) && context.NextMoveFor(o) is { } move) return move;
        return null;
    }
}
