namespace PutAway.Game.Testing;

/// <summary>
/// Puts every object that lists one of the containers into a container of its own kind: one already holding
/// that kind, else an empty one. Shared by the collection and stack sorting steps.
/// </summary>
internal static class KindSorting
{
    public static bool AllSorted(IReadOnlyList<CorrectPosition> containers, SolverContext context) =>
        Drags.ObjectsFor(context, containers).All(o => Drags.PlacedIn(o) is { } p && containers.Contains(p));

    public static SolverMove? NextMove(IReadOnlyList<CorrectPosition> containers, Func<CorrectPosition, List<PickupObject>> held,
        Func<CorrectPosition, bool> hasRoom, SolverContext context)
    {
        foreach (var o in Drags.ObjectsFor(context, containers))
        {
            if (Drags.PlacedIn(o) is { } p && containers.Contains(p) || !Drags.CanTake(o)) continue;
            var target = containers.FirstOrDefault(c => Drags.IsOpen(c) && o.correctPositions.Contains(c) && hasRoom(c)
                                                        && held(c).Count > 0 && held(c).All(h => h.SortIndex == o.SortIndex))
                         ?? containers.FirstOrDefault(c => Drags.IsOpen(c) && o.correctPositions.Contains(c) && held(c).Count == 0
                                                           && !Reserved(c, o, containers, held, context));
            if (target != null) return Drags.ToPlace(o, target, context);
        }
        return null;
    }

    // An empty container is kept for a kind that has no container yet, if another kind still waits for it.
    private static bool Reserved(CorrectPosition c, PickupObject o, IReadOnlyList<CorrectPosition> containers,
        Func<CorrectPosition, List<PickupObject>> held, SolverContext context) =>
        containers.Any(other => held(other).Count > 0 && held(other).All(h => h.SortIndex == o.SortIndex));
}
