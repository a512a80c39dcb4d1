/*
 * Pairs groups and areas by index, then drags the first takeable object that its area does not
 * report inside to a spot computed from its index in the group. No state is kept: progress is read
 * from ObjectsInTrigger each time.
 */
namespace PutAway.Game.Testing;

/// <summary>Drops each group into its own trigger area (the i-th group into the i-th area), side by side.</summary>
public sealed class WinOnCorrectSortInTriggerStep : SolvingStep<WinOnCorrectSortInTrigger>
{
    public override bool IsDone(WinOnCorrectSortInTrigger w, SolverContext context) =>
        w.WinConditionPass && Pairs(w).All(p => p.Group.objects.All(p.Area.ObjectsInTrigger.Contains));

    public override SolverMove? NextMove(WinOnCorrectSortInTrigger w, SolverContext context)
    {
        foreach (var (group, area) in Pairs(w))
        {
            for (var i = 0; i < group.objects.Length; i++)
            {
                var o = group.objects[i];
                if (!Drags.CanTake(o) || area.ObjectsInTrigger.Contains(o)) continue;
                return Drags.ToPoint(o, SpotIn(area, i, group.objects.Length), area.Owner.Name, context);
            }
        }
        return null;
    }

    private static IEnumerable<(ObjectCollection Group, SortTrigger Area)> Pairs(WinOnCorrectSortInTrigger w)
    {
        // The shorter list sets the count; a group without a partner is ignored.
        var n = Math.Min(w.objectCollections.Length, w.sortTriggers.Length);
        for (var i = 0; i < n; i++)
            if (w.sortTriggers[i].Exists()) yield return (w.objectCollections[i], w.sortTriggers[i]);
    }

    // Spread across the area so objects do not land on one another.
    private static Vector2 SpotIn(SortTrigger area, int index, int count)
    {
        var box = area.Owner.GetComponents<Collider2D>().FirstOrDefault(c => c.isTrigger)?.Bounds;
        // Without a trigger collider, each object goes to the area's own position.
        if (box is not { } b) return area.Owner.Position2D;
        // For three objects t is 0.25, 0.5 and 0.75, so none lies on the area's edge.
        var t = (index + 1f) / (count + 1f);
        return new Vector2(b.X + b.Width * t, b.Center.Y);
    }
}
