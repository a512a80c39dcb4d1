namespace PutAway.Game;

/// <summary>Comparisons of groups of pickup objects that ignore order and repeats, without allocating.</summary>
internal static class PickupSets
{
    /// <summary>True when both hold the same objects, each counted once, in any order.</summary>
    public static bool SetEqual(IReadOnlyList<PickupObject> a, IReadOnlyList<PickupObject> b)
    {
        for (var i = 0; i < a.Count; i++)
            if (!Contains(b, a[i])) return false;
        for (var i = 0; i < b.Count; i++)
            if (!Contains(a, b[i])) return false;
        return true;
    }

    public static bool Contains(IReadOnlyList<PickupObject> list, PickupObject o)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], o)) return true;
        return false;
    }
}
