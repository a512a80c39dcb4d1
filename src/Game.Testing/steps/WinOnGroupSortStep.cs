/*
 * Kinds chooses a kind per group, then NextMove brings a free object of that kind to the group's
 * first empty place. Nothing is stored: the choice is rebuilt from the board on each call.
 */
namespace PutAway.Game.Testing;

/// <summary>Gives each group of places one kind with enough objects, and fills the group's places in order.</summary>
public sealed class WinOnGroupSortStep : SolvingStep<WinOnGroupSort>
{
    public override bool IsDone(WinOnGroupSort w, SolverContext context) => w.WinConditionPass && w.positionsGroups.All(g => g.CheckSort());

    public override SolverMove? NextMove(WinOnGroupSort w, SolverContext context)
    {
        foreach (var (group, kind) in Kinds(w))
        {
            foreach (var place in group.positions)
            {
                if (!place.Exists() || place.IsPlaced) continue;
                // Objects already on a group's place are left alone, so filling one group does not
                // empty another.
                var o = w.pickupObjects.FirstOrDefault(o => Drags.CanTake(o) && o.SortIndex == kind && !InAnyGroup(w, o)
                                                            && o.correctPositions.Contains(place));
                if (o != null && Drags.IsOpen(place)) return Drags.ToPlace(o, place, context);
                // Stops at the first empty place instead of trying later ones, because Kinds reads
                // a group's kind from its first place.
                break;
            }
        }
        return null;
    }

    private static bool InAnyGroup(WinOnGroupSort w, PickupObject o) =>
        w.positionsGroups.Any(g => g.positions.Any(p => p.Exists() && ReferenceEquals(p.currentObject, o)));

    // A group keeps the kind it already holds; an empty one takes the first kind with enough objects left.
    private static List<(PositionsGroup Group, int Kind)> Kinds(WinOnGroupSort w)
    {
        var left = w.pickupObjects.Where(o => o.Exists()).GroupBy(o => o.SortIndex).ToDictionary(g => g.Key, g => g.Count());
        var result = new List<(PositionsGroup, int)>();
        foreach (var g in w.positionsGroups)
        {
            var first = g.positions.Length > 0 && g.positions[0].Exists() ? g.positions[0].currentObject : null;
            int? kind = first.Exists() ? first.SortIndex : null;
            // The cast to int? makes no match give null rather than kind 0.
            kind ??= left.Where(k => k.Value >= g.positions.Length).Select(k => (int?)k.Key).FirstOrDefault();
            if (kind is not { } k2) continue;
            // Reserves a full group's worth: with six objects of a kind and groups of three, two
            // groups can take it.
            left[k2] = left.GetValueOrDefault(k2) - g.positions.Length;
            result.Add((g, k2));
        }
        return result;
    }
}
