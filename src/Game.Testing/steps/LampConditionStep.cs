/*
 * Passes the move and the stuck message on to the lamp's step, while the condition's own IsDone
 * decides when to stop.
 */
namespace PutAway.Game.Testing;

/// <summary>Lights the condition's lamp through the lamp's own step.</summary>
public sealed class LampConditionStep : SolvingStep<LampCondition>
{
    public override bool IsDone(LampCondition c, SolverContext context) => c.IsDone;

    /// <summary>
    /// Without a lamp there is no move, and WhyStuck then reports that.
    /// </summary>
    public override SolverMove? NextMove(LampCondition c, SolverContext context) =>
        c.IsDone || !c.lamp.Exists() ? null : context.NextMoveFor(c.lamp);

    public override string WhyStuck(LampCondition c, SolverContext context) =>
        c.lamp.Exists() ? context.WhyStuck(c.lamp) : $"{c.Owner.Name} has no lamp";
}
