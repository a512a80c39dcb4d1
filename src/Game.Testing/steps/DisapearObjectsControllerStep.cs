namespace PutAway.Game.Testing;

/// <summary>
/// Takes out each piece of clutter in turn: a tap on it, the copy carried over the bin (straight down out of
/// the view when the level has none) and let go. What belongs in the scene is never touched. With the keys, the
/// ring is tabbed onto it, Enter takes it up, the arrows carry the copy and Enter lets go.
/// </summary>
public sealed class DisapearObjectsControllerStep : SolvingStep<DisapearObjectsController>
{
    public override bool IsDone(DisapearObjectsController c, SolverContext context) => c.WinConditionPass;

    public override SolverMove? NextMove(DisapearObjectsController c, SolverContext context)
    {
        foreach (var o in c.disapearObjects)
        {
            if (!o.Exists() || !o.needToDisable || !o.IsActive || !o.Owner.ActiveInHierarchy) continue;
            return context.Steps.UsesKeys
                ? new SolverMove($"take out {o.Owner.Name} (keys)", TakeOutWithKeys(o, context))
                : new SolverMove($"take out {o.Owner.Name}", TakeOut(o, context));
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
        var to = Bin(at, context);
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            pointer.MoveTo(Vector2.Lerp(at, to, i / (float)frames));
            yield return Wait.NextFrame;
        }
        pointer.Release(to);
        yield return Wait.NextFrame;
    }

    private static IEnumerator<Wait> TakeOutWithKeys(DisapearObject o, SolverContext context)
    {
        if (Keys.Play(context) is not { } play || GrabPoint.Find(o) is not { } at) yield break;
        var runtime = o.Runtime;
        for (var f = Keys.Focus(o, play, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (o.IsActive)
        {
            context.Fail($"Enter did not take {o.Owner.Name} up");
            yield break;
        }
        for (var c = Keys.Carry(runtime, Bin(at, context) - at, play); c.MoveNext();) yield return c.Current;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }

    /// <summary>The middle of the first bin, else a point straight below, out of the view.</summary>
    private static Vector2 Bin(Vector2 from, SolverContext context)
    {
        var bin = context.FindInScene<MouseFollowObjectDestroyer>().FirstOrDefault(b => b.Owner.ActiveInHierarchy);
        return bin?.GetComponent<Collider2D>()?.Bounds.Center ?? bin?.Owner.Position2D ?? new Vector2(from.X, from.Y - 20f);
    }
}
