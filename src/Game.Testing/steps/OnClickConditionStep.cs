/*
 * Produces one tap, a press and a release at the same point with a frame after each, and leaves it
 * to the condition's IsDone whether the tap counted.
 */
namespace PutAway.Game.Testing;

/// <summary>Taps the condition's object, as a player clicks it.</summary>
public sealed class OnClickConditionStep : SolvingStep<OnClickCondition>
{
    public override bool IsDone(OnClickCondition c, SolverContext context) => c.IsDone;

    public override SolverMove? NextMove(OnClickCondition c, SolverContext context)
    {
        if (c.IsDone || !c.Owner.ActiveInHierarchy) return null;
        return new SolverMove($"tap {c.Owner.Name}", Tap(c, context));
    }

    public override string WhyStuck(OnClickCondition c, SolverContext context) => $"{c.Owner.Name} cannot be tapped";

    private static IEnumerator<Wait> Tap(OnClickCondition c, SolverContext context)
    {
        // This runs only once the move is played, not when NextMove builds it, so the point is
        // found in the scene as it stands then.
        if (GrabPoint.Find(c) is not { } at)
        {
            context.Fail($"{c.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        context.Pointer.Press(at);
        // The frame in between keeps press and release from falling into the same frame.
        yield return Wait.NextFrame;
        context.Pointer.Release(at);
        yield return Wait.NextFrame;
    }
}
