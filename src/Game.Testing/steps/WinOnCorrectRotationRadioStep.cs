/*
 * Combines the context's answers for the single dials: done when no existing dial is unfinished,
 * and moved by the first one that has a move.
 */
namespace PutAway.Game.Testing;

/// <summary>Turns the radio dials of the condition in list order, each through its own step.</summary>
public sealed class WinOnCorrectRotationRadioStep : SolvingStep<WinOnCorrectRotationRadio>
{
    /// <summary>
    /// A missing dial counts as done, and an empty list is done at once.
    /// </summary>
    public override bool IsDone(WinOnCorrectRotationRadio w, SolverContext context) =>
        w.swipeRadioButtons.All(i => !i.Exists() || context.IsDone(i));

    public override SolverMove? NextMove(WinOnCorrectRotationRadio w, SolverContext context)
    {
        foreach (var i in w.swipeRadioButtons)
            if (i.Exists() && !context.IsDone(i) && context.NextMoveFor(i) is { } move) return move;
        return null;
    }

    public override string WhyStuck(WinOnCorrectRotationRadio w, SolverContext context) =>
        string.Join("; ", w.swipeRadioButtons.Where(i => i.Exists() && !context.IsDone(i)).Select(context.WhyStuck));
}
