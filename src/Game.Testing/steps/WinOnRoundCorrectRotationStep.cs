/*
 * Drives the dials through the context, which supplies the done check, the move and the stuck
 * reason for each one that exists.
 */
namespace PutAway.Game.Testing;

/// <summary>Turns the dials of the condition in list order, each through its own step.</summary>
public sealed class WinOnRoundCorrectRotationStep : SolvingStep<WinOnRoundCorrectRotation>
{
    public override bool IsDone(WinOnRoundCorrectRotation w, SolverContext context) =>
        w.items.All(i => !i.Exists() || context.IsDone(i));

    public override SolverMove? NextMove(WinOnRoundCorrectRotation w, SolverContext context)
    {
        foreach (var i in w.items)
            if (i.Exists() && !context.IsDone(i) && context.NextMoveFor(i) is { } move) return move;
        return null;
    }

    /// <summary>
    /// Joins the reasons of the unfinished dials alone; with none left the text is empty.
    /// </summary>
    public override string WhyStuck(WinOnRoundCorrectRotation w, SolverContext context) =>
        string.Join("; ", w.items.Where(i => i.Exists() && !context.IsDone(i)).Select(context.WhyStuck));
}
