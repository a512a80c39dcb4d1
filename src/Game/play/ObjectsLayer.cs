/*
 * Keeps a set of pickup objects in drawing order by listening to their signals. On first enable,
 * objects without a fixed order are collected and numbered in list order; a pick-up then closes
 * the gap the object leaves and puts it on top. Fixed orders apply on pick-up, put-down and
 * correct placement, with zero meaning none.
 */
namespace PutAway.Game;

/// <summary>
/// Owns the sorting orders of a set of objects: the object picked up goes above all others, which keep their
/// relative order; fixed orders an object carries win over that.
/// </summary>
public sealed class ObjectsLayer : Component
{
    public PickupObject[] pickupObjects = [];
    public int startSortingOrder;
    public int step = 1;

    private readonly List<PickupObject> _notHardSortedObjects = new();

    protected override void OnFirstEnabled()
    {
        foreach (var o in pickupObjects)
        {
            if (!o.Exists()) continue;
            o.OnObjectPickedUp.AddListener(Lift);
            o.OnObjectPickDown.AddListener(PutDown);
            o.OnObjectRealisedInCorrectPlace.AddListener(Placed);
        }
        foreach (var o in pickupObjects)
            if (o.Exists() && o.HardSortIndex == 0) _notHardSortedObjects.Add(o);
        for (var i = 0; i < _notHardSortedObjects.Count; i++)
            _notHardSortedObjects[i].SetSortingOrder(startSortingOrder + i * step);
    }

    private void Lift(PickupObject p)
    {
        if (p.HardSortIndex != 0)
        {
            p.SetSortingOrder(p.HardSortIndex);
            return;
        }
        if (_notHardSortedObjects.Count == 0) return;
        var current = OrderOf(p);
        // Objects above the lifted one move down a step: with start 0, step 1 and orders 0, 1, 2,
        // lifting the first gives 4, 0, 1.
        foreach (var o in _notHardSortedObjects)
            if (o.Exists() && OrderOf(o) > current) o.SetSortingOrder(OrderOf(o) - step);
        p.SetSortingOrder(step * (_notHardSortedObjects.Count + 1));
    }

    private static void PutDown(PickupObject p)
    {
        if (p.HardDownSortIndex != 0) p.SetSortingOrder(p.HardDownSortIndex);
    }

    private static void Placed(PickupObject p)
    {
        // This signal follows the put-down signal, so this order overrides the one from PutDown.
        if (p.HardCorrectPosSortIndex != 0) p.SetSortingOrder(p.HardCorrectPosSortIndex);
    }

    private static int OrderOf(PickupObject o) => o.Renderer?.sortingOrder ?? 0;
}
