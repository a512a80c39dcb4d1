/*
 * Pairs groups with containers in Assignment, then moves the first takeable object that its
 * group's open container does not hold yet. The pairing is rebuilt on each call, so it follows
 * list order and what exists then.
 */
namespace PutAway.Game.Testing;

/// <summary>Gives each group of objects a collection or stack that all of them list, and puts the group there.</summary>
public sealed class WinOnCorrectSortByItemsStep : SolvingStep<WinOnCorrectSortByItems>
{
    /// <summary>
    /// A group without a container is absent from Assignment, so for it only WinConditionPass
    /// counts.
    /// </summary>
    public override bool IsDone(WinOnCorrectSortByItems w, SolverContext context) =>
        w.WinConditionPass && Assignment(w).All(a => a.Group.objects.All(Held(a.Container).Contains));

    public override SolverMove? NextMove(WinOnCorrectSortByItems w, SolverContext context)
    {
        foreach (var (group, container) in Assignment(w))
            foreach (var o in group.objects)
                if (Drags.CanTake(o) && !Held(container).Contains(o) && Drags.IsOpen(container))
                    return Drags.ToPlace(o, container, context);
        return null;
    }

    private static List<PickupObject> Held(CorrectPosition container) => container switch
    {
        CorrectPositionCollection c => c.CurrentObjects,
        CorrectPositionCollectionStack s => s.CurrentObjects,
        _ => [],
    };

    private static List<(ObjectCollection Group, CorrectPosition Container)> Assignment(WinOnCorrectSortByItems w)
    {
        var result = new List<(ObjectCollection, CorrectPosition)>();
        var free = w.correctPositionCollections.Where(c => c.Exists()).Cast<CorrectPosition>()
            .Concat(w.correctPositionCollectionStacks.Where(s => s.Exists())).ToList();
        foreach (var g in w.objectCollections)
        {
            // Each object must list the container itself; one missing object leaves the whole
            // group without a container.
            var c = free.FirstOrDefault(c => g.objects.All(o => o.Exists() && o.correctPositions.Contains(c)));
            if (c == null) continue;
            // Taken out of the pool, so the next group has to find another one.
            free.Remove(c);
            result.Add((g, c));
        }
        return result;
    }
}
