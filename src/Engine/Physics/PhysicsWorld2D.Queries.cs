namespace PutAway.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// The object owning the collider that wins picking at <paramref name="worldPoint"/>, or null. Candidates are
    /// the live colliders (enabled, object active in the hierarchy) whose shape contains the point, triggers
    /// included; the highest sorting order of the object's <see cref="SpriteVisual"/> wins (no visual counts as
    /// 0), then the nearest depth (smaller world z), then the collider created last. Shapes are tested where the
    /// transforms put them now, not where the last physics step left them.
    /// </summary>
    public SceneObject? Pick(Vector2 worldPoint) => OverlapPoint(worldPoint)?.Owner;

    /// <summary>The collider at <paramref name="worldPoint"/> that wins picking (see <see cref="Pick"/>), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        Collider2D? best = null;
        for (var i = 0; i < _liveColliders.Count; i++)
        {
            var c = _liveColliders[i];
            if (!c.ContainsWorld(worldPoint)) continue;
            if (best == null || PickOrder.Instance.Compare(c, best) < 0) best = c;
        }
        return best;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every live collider containing the point, the
    /// picking winner first; returns how many there are.
    /// </summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        for (var i = 0; i < _liveColliders.Count; i++)
        {
            var c = _liveColliders[i];
            if (c.ContainsWorld(worldPoint)) results.Add(c);
        }
        if (results.Count > 1) results.Sort(PickOrder.Instance);
        return results.Count;
    }

    /// <summary>Sorts picking candidates winner first.</summary>
    private sealed class PickOrder : IComparer<Collider2D>
    {
        public static readonly PickOrder Instance = new();

        public int Compare(Collider2D? a, Collider2D? b)
        {
            if (ReferenceEquals(a, b)) return 0;
            if (a == null) return 1;
            if (b == null) return -1;
            var order = SortingOrder(b).CompareTo(SortingOrder(a));
            if (order != 0) return order;
            var depth = a.Owner.Position.Z.CompareTo(b.Owner.Position.Z);
            if (depth != 0) return depth;
            return b._id.CompareTo(a._id);
        }

        private static int SortingOrder(Collider2D c) => c.Owner.GetComponent<SpriteVisual>()?.sortingOrder ?? 0;
    }
}
