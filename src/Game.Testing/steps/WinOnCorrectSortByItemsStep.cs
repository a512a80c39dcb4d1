namespace PutAway.Game.Testing;

/// <summary>Gives each group of objects a collection that all of them list, and puts the group there.</summary>
public sealed class WinOnCorrectSortByItemsStep : SolvingStep<WinOnCorrectSortByItems>
{
    public override bool IsDone(WinOnCorrectSortByItems w, SolverContext context) =>
        w.WinConditionPass && Assignment(w).All(a => a.Group.objects.All(a.Collection.CurrentObjects.Contains));

    public override SolverMove? NextMove(WinOnCorrectSortByItems w, SolverContext context)
    {
        foreach (var (group, collection) in Assignment(w))
            foreach (var o in group.objects)
                if (Drags.CanTake(o) && !collection.CurrentObjects.Contains(o) && Drags.IsOpen(collection))
                    return Drags.ToPlace(o, collection, context);
        return null;
    }

    private static List<(ObjectCollection Group, CorrectPositionCollection Collection)> Assignment(WinOnCorrectSortByItems w)
    {
        var result = new List<(ObjectCollection, CorrectPositionCollection)>();
        var free = w.correctPositionCollections.Where(c => c.Exists()).ToList();
        foreach (var g in w.objectCollections)
        {
            var c = free.FirstOrDefault(c => g.objects.All(o => o.Exists() && o.correctPositions.Contains(c)));
            if (c == null) continue;
            free.Remove(c);
            result.Add((g, c));
        }
        return result;
    }
}
