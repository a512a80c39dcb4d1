namespace PutAway.Game.Testing;

/// <summary>Drags a pickup object onto the first of its places, in list order, that is open and free.</summary>
public sealed class PickupObjectStep : SolvingStep<PickupObject>
{
    public override bool IsDone(PickupObject o, SolverContext context) => o.IsPlacedCorrect;

    // A tutorial object places itself; the solver lets it.
    public override bool IsBusy(PickupObject o) => o.IsPickedUp || o.TutorialItem && !o.IsPlacedCorrect;

    public override SolverMove? NextMove(PickupObject o, SolverContext context)
    {
        if (o.IsPlacedCorrect) return null;
        // Hidden until a timed tap shows it: the tap comes first.
        if (!o.Owner.ActiveInHierarchy)
            return SprieSwitchOnCorrectFrameStep.Revealing(o, context) is { } taps ? context.NextMoveFor(taps) : null;
        if (Picks.ToolFor(o, context) is { } tool)
            return ChoosePlace(o) is { } reached ? Picks.ToPlace(tool, o, reached, context) : null;
        if (o.canBlockInteractable && o.blockInteractable) return null;
        if (ChoosePlace(o) is not { } place) return null;
        if (ClosedBy(place, context) is { } gate) return context.NextMoveFor(gate);
        return Drags.ToPlace(o, place, context);
    }

    public override string WhyStuck(PickupObject o, SolverContext context) => "no open place takes " + o.Owner.Name;

    /// <summary>
    /// What keeps a place out of reach for now and must be worked first: a sponge's place opens only once its
    /// bottles stand together. Null for a place that is open.
    /// </summary>
    internal static Component? ClosedBy(CorrectPosition place, SolverContext context) =>
        context.FindInScene<Sponge>().FirstOrDefault(s => s.correctPosition == place && !s.IsPlaceOpen);

    /// <summary>The first place in list order that is active and free; a collection always counts as free.</summary>
    internal static CorrectPosition? ChoosePlace(PickupObject o)
    {
        foreach (var p in o.correctPositions)
        {
            if (!p.Exists() || !p.Owner.ActiveInHierarchy) continue;
            if (p is CorrectPositionCollection || !p.IsPlaced) return p;
        }
        return null;
    }
}
