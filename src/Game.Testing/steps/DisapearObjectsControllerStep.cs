namespace PutAway.Game.Testing;

/// <summary>
/// Takes out each piece of clutter in turn: a tap on it, the copy carried over the bin (straight down out of
/// the view when the level has none) and let go. What belongs in the scene is never touched.
/// </summary>
public sealed class DisapearObjectsControllerStep : SolvingStep<DisapearObjectsController>
{
    public override bool IsDone(DisapearObjectsController c, SolverContext context) => c.WinConditionPass;

    public override SolverMove? NextMove(DisapearObjectsController c, SolverContext context)
    {
        foreach (var o in c.disapearObjects)
        {
            if (!o.Exists() || !o.needToDisable || !o.IsActive || !o.Owner.ActiveInHierarchy) continue;
            return new SolverMove($"take out {o.Owner.Name}", TakeOut(o, context));
        }
        return null;
    }

    public override string WhyStuck(DisapearObjectsController c, SolverContext context) =>
        "every piece of clutter is out, yet the condition did not win (something that belongs is missing)";

    private static IEnumerator<Wait> TakeOut(DisapearObject o, SolverContext context)
    {
        if (GrabPoint.Find(o) is not { } at)
        {
            context.Fail($"{o.Owner.Name} cannot be tapped: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        pointer.Press(at);
        yield return Wait.NextFrame;
        if (o.IsActive)
        {
            pointer.Release(at);
            context.Fail($"{o.Owner.Name} did not react to the tap");
            yield break;
        }
        var bin = context.FindInScene<MouseFollowObjectDestroyer>().FirstOrDefault(b => b.Owner.ActiveInHierarchy);
        var to = bin?.GetComponent<Collider2D>()?.Bounds.Center ?? bin?.Owner.Position2D ?? new Vector2(at.X, at.Y - 20f);
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(Vector2.Lerp(at, to, i / (float)frames));
            yield return Wait.NextFrame;
        }
        pointer.Release(to);
        yield return Wait.NextFrame;
    }
}
