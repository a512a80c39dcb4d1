namespace PutAway.Game.Testing;

/// <summary>Clears the clutter of the condition's controller through that controller's step.</summary>
public sealed class DisapearObjectsConditionStep : SolvingStep<DisapearObjectsCondition>
{
    public override bool IsDone(DisapearObjectsCondition c, SolverContext context) => c.IsDone;

    public override SolverMove? NextMove(DisapearObjectsCondition c, SolverContext context) =>
        c.controller.Exists() ? context.NextMoveFor(c.controller) : null;
}
