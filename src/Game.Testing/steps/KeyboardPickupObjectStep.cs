namespace PutAway.Game.Testing;

/// <summary>
/// Puts a pickup object onto the same place <see cref="PickupObjectStep"/> would choose, with the keys only:
/// Tab until the ring is on it, Enter, the arrows towards the place (the snap finishes the way), Enter; an object
/// only a tool can take is carried by steering the tool with the arrows.
/// </summary>
public sealed class KeyboardPickupObjectStep : SolvingStep<PickupObject>
{
    private readonly PickupObjectStep _mouse = new();

    public override bool IsDone(PickupObject o, SolverContext context) => _mouse.IsDone(o, context);

    public override bool IsBusy(PickupObject o) => _mouse.IsBusy(o);

    public override string WhyStuck(PickupObject o, SolverContext context) => _mouse.WhyStuck(o, context);

    public override SolverMove? NextMove(PickupObject o, SolverContext context)
    {
        if (o.IsPlacedCorrect) return null;
        if (!o.Owner.ActiveInHierarchy)
            return SprieSwitchOnCorrectFrameStep.Revealing(o, context) is { } taps ? context.NextMoveFor(taps) : null;
        if (Picks.ToolFor(o, context) is { } tool)
            return PickupObjectStep.ChoosePlace(o) is { } reached ? Picks.ToPlace(tool, o, reached, context) : null;
        if (o.canBlockInteractable && o.blockInteractable) return null;
        if (PickupObjectStep.ChoosePlace(o) is not { } place) return null;
        if (PickupObjectStep.ClosedBy(place, context) is { } gate) return context.NextMoveFor(gate);
        return new SolverMove($"{o.Owner.Name} -> {place.Owner.Name} (keys)", Carry(o, place, context));
    }

    private static IEnumerator<Wait> Carry(PickupObject o, CorrectPosition place, SolverContext context)
    {
        var runtime = o.Runtime;
        if (Keys.Play(context) is not { } keys) yield break;
        for (var f = Keys.Focus(o, keys, context); f.MoveNext();) yield return f.Current;
        if (context.Failure != null) yield break;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
        if (!o.IsPickedUp)
        {
            context.Fail($"Enter did not take {o.Owner.Name}");
            yield break;
        }
        // Along x, then along y, each held for as long as the carry takes to cover the way.
        for (var c = Keys.HoldFor(runtime, place.Position.X > o.Owner.Position2D.X ? GameButton.Right : GameButton.Left, place.Position.X - o.Owner.Position2D.X, keys); c.MoveNext();)
            yield return c.Current;
        for (var c = Keys.HoldFor(runtime, place.Position.Y > o.Owner.Position2D.Y ? GameButton.Up : GameButton.Down, place.Position.Y - o.Owner.Position2D.Y, keys); c.MoveNext();)
            yield return c.Current;
        yield return Wait.NextFrame;
        for (var tap = Keys.Tap(runtime, GameButton.Confirm); tap.MoveNext();) yield return tap.Current;
    }
}
