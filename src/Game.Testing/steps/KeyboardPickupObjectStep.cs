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
        // A keyboard run makes the drag with Tab, Enter and the arrows.
        return Drags.ToPlace(o, place, context);
    }
}
