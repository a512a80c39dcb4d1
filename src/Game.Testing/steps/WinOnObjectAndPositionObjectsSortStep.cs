namespace PutAway.Game.Testing;

/// <summary>
/// Fills each pair's place with an object of its reference's kind. Objects may start on places: one that already
/// sits where its kind belongs stays, one on a wrong place is moved on, and a wrong one in the way is pushed out
/// (or, when objects may not land on a taken place, carried first to a free place that wants it).
/// </summary>
public sealed class WinOnObjectAndPositionObjectsSortStep : SolvingStep<WinOnObjectAndPositionObjectsSort>
{
    public override bool IsDone(WinOnObjectAndPositionObjectsSort w, SolverContext context) =>
        w.WinConditionPass && w.objectsAndPositions.All(p => p.Compare());

    public override SolverMove? NextMove(WinOnObjectAndPositionObjectsSort w, SolverContext context)
    {
        var objects = context.FindInScene<PickupObject>();
        foreach (var pair in w.objectsAndPositions)
        {
            var place = pair.position;
            if (pair.Compare() || place is null || !Drags.IsOpen(place) || !pair.pickupObject.Exists()) continue;
            var kind = pair.pickupObject.SortIndex;
            // Loose objects first, so one already placed is only taken from a wrong place when nothing else is left.
            var same = objects.Where(o => Drags.CanTake(o) && o.SortIndex == kind && o.correctPositions.Contains(place)
                                          && !Settled(w, o))
                .OrderBy(o => o.IsPlacedCorrect).FirstOrDefault();
            if (same == null) continue;
            var held = place.currentObject;
            if (held.Exists() && !same.allowPlaceOnPlacedPosition)
            {
                if (Drags.CanTake(held) && FreePlaceFor(w, held) is { } free) return Drags.ToPlace(held, free, context);
                continue;
            }
            return Drags.ToPlace(same, place, context);
        }
        // Sorted from the start: nothing has been judged yet, so one object is put down on its place again.
        if (!w.WinConditionPass && w.objectsAndPositions.All(p => p.Compare()))
        {
            var last = w.objectsAndPositions.LastOrDefault(p => p.position.Exists() && Drags.CanTake(p.position.currentObject!));
            if (last != null) return Drags.ToPlace(last.position!.currentObject!, last.position, context);
        }
        return null;
    }

    public override string WhyStuck(WinOnObjectAndPositionObjectsSort w, SolverContext context)
    {
        var open = w.objectsAndPositions.FirstOrDefault(p => !p.Compare());
        return open == null ? base.WhyStuck(w, context) : $"no object of the kind of {open.pickupObject?.Owner.Name} can reach {open.position?.Owner.Name}";
    }

    // On a pair's place that wants its kind.
    private static bool Settled(WinOnObjectAndPositionObjectsSort w, PickupObject o) =>
        w.objectsAndPositions.Any(p => p.position.Exists() && ReferenceEquals(p.position.currentObject, o) && p.Compare());

    private static CorrectPosition? FreePlaceFor(WinOnObjectAndPositionObjectsSort w, PickupObject o) =>
        w.objectsAndPositions.FirstOrDefault(p => p.position.Exists() && !p.position.IsPlaced && Drags.IsOpen(p.position)
                                                  && p.pickupObject.Exists() && p.pickupObject.SortIndex == o.SortIndex
                                                  && o.correctPositions.Contains(p.position))?.position;
}
