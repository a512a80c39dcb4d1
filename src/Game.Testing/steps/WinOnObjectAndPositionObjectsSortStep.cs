namespace PutAway.Game.Testing;

/// <summary>Places the reference objects, then fills each pair's place with an object of the reference's kind.</summary>
public sealed class WinOnObjectAndPositionObjectsSortStep : SolvingStep<WinOnObjectAndPositionObjectsSort>
{
    public override bool IsDone(WinOnObjectAndPositionObjectsSort w, SolverContext context) =>
        w.WinConditionPass && w.objectsAndPositions.All(p => p.Compare() && p.pickupObject.Exists() && p.pickupObject.IsPlacedCorrect);

    public override SolverMove? NextMove(WinOnObjectAndPositionObjectsSort w, SolverContext context)
    {
        foreach (var pair in w.objectsAndPositions)
        {
            var place = pair.position;
            if (!place.Exists() || place.IsPlaced || !Drags.IsOpen(place) || !pair.pickupObject.Exists()) continue;
            var same = context.FindInScene<PickupObject>().FirstOrDefault(o => Drags.CanTake(o) && !o.IsPlacedCorrect
                && o.SortIndex == pair.pickupObject.SortIndex && o.correctPositions.Contains(place));
            if (same != null) return Drags.ToPlace(same, place, context);
        }
        // The rule is judged on the reference objects' placements, so they go last.
        foreach (var pair in w.objectsAndPositions)
            if (pair.pickupObject.Exists() && !pair.pickupObject.IsPlacedCorrect && context.NextMoveFor(pair.pickupObject) is { } move)
                return move;
        return null;
    }
}
