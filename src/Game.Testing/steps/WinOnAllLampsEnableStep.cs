/*
 * Delegates moves to the lamps' own steps, while being done rests on the condition's win flag
 * alone.
 */
namespace PutAway.Game.Testing;

/// <summary>Lights the condition's lamps in list order, each through its own step.</summary>
public sealed class WinOnAllLampsEnableStep : SolvingStep<WinOnAllLampsEnable>
{
    public override bool IsDone(WinOnAllLampsEnable w, SolverContext context) => w.WinConditionPass;

    public override SolverMove? NextMove(WinOnAllLampsEnable w, SolverContext context)
    {
        // A lamp with no move to offer is passed over, so it does not hold up later ones.
        foreach (var lamp in w.lamps)
            if (lamp.Exists() && !context.IsDone(lamp) && context.NextMoveFor(lamp) is { } move) return move;
        return null;
    }

    /// <summary>
    /// Joins the reasons of existing lamps that are not correct; empty when there are none.
    /// </summary>
    public override string WhyStuck(WinOnAllLampsEnable w, SolverContext context) =>
        string.Join("; ", w.lamps.Where(l => l.Exists() && !l.IsCorrect).Select(context.WhyStuck));
}
