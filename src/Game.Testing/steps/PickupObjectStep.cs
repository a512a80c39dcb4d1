namespace PutAway.Game.Testing;

/// <summary>Drags a pickup object onto the first of its places, in list order, that is open and free.</summary>
public sealed class PickupObjectStep : SolvingStep<PickupObject>
{
    public override bool IsDone(PickupObject o, SolverContext context) => o.IsPlacedCorrect;

    // A tutorial object places itself; the solver lets it.
    public override bool IsBusy(PickupObject o) => o.IsPickedUp || o.TutorialItem && !o.IsPlacedCorrect;

    public override SolverMove? NextMove(PickupObject o, SolverContext context)
    {
        if (o.IsPlacedCorrect || !o.Owner.ActiveInHierarchy) return null;
        if (o.canBlockInteractable && o.blockInteractable) return null;
        if (ChoosePlace(o) is not { } place) return null;
        return new SolverMove($"{o.Owner.Name} -> {place.Owner.Name}", Drag(o, place, context));
    }

    public override string WhyStuck(PickupObject o, SolverContext context) => "no open place takes " + o.Owner.Name;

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

    private static IEnumerator<Wait> Drag(PickupObject o, CorrectPosition place, SolverContext context)
    {
        if (GrabPoint.Find(o) is not { } grab)
        {
            context.Fail($"{o.Owner.Name} cannot be grabbed: something else is picked at every point of it");
            yield break;
        }
        var pointer = context.Pointer;
        var offset = o.Owner.Position2D - grab;
        pointer.Press(grab);
        yield return Wait.NextFrame;
        if (!o.IsPickedUp)
        {
            pointer.Release(grab);
            context.Fail($"{o.Owner.Name} did not react to the pointer");
            yield break;
        }
        var frames = Math.Max(1, context.DragFrames);
        for (var i = 1; i <= frames; i++)
        {
            // The place may move while the object travels (a row making room), so aim at where it is now.
            pointer.MoveTo(Vector2.Lerp(grab, place.Position - offset, i / (float)frames));
            yield return Wait.NextFrame;
        }
        pointer.Release(place.Position - offset);
        yield return Wait.NextFrame;
    }
}
