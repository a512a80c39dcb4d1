namespace PutAway.Game.Testing;

/// <summary>
/// Wins through the controller's rule: completes the first group whose conditions can all be brought about,
/// each through its own step (a tap, a placement).
/// </summary>
public sealed class WinOnConditionWorkStep : SolvingStep<WinOnConditionWork>
{
    public override bool IsDone(WinOnConditionWork w, SolverContext context) => w.WinConditionPass;

    public override SolverMove? NextMove(WinOnConditionWork w, SolverContext context)
    {
        if (w.WinConditionPass || !w.controller.Exists()) return null;
        foreach (var group in w.controller.conditionsCollections)
        {
            var open = group.conditions.Where(c => !c.IsDone).ToList();
            if (open.Any(c => context.Steps.For(c.GetType()) == null)) continue;
            foreach (var c in open)
                if (context.NextMoveFor(c) is { } move) return move;
        }
        return null;
    }

    public override string WhyStuck(WinOnConditionWork w, SolverContext context) =>
        $"no group of {w.controller?.Owner.Name ?? "its controller"} can be completed by the player";
}
