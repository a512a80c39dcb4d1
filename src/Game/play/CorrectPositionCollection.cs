namespace PutAway.Game;

/// <summary>
/// A place that holds any number of objects, in order of arrival. It never counts as occupied, so the
/// placement check always treats it as free.
/// </summary>
public class CorrectPositionCollection : CorrectPosition
{
    public List<PickupObject> currentObjects = new();
    public bool disableObjectsColliderOnAdd;

    /// <summary>Raised on every add and remove.</summary>
    public Signal OnChangeEvent { get; } = new();

    public List<PickupObject> CurrentObjects => currentObjects;

    protected override void OnCreated()
    {
    }

    public override bool Holds(PickupObject item) => currentObjects.Contains(item);

    public override void SetObject(PickupObject o)
    {
        currentObjects.Add(o);
        if (disableObjectsColliderOnAdd) o.SetColliderActive(false);
        OnChangeEvent.Raise();
    }

    public override void RemoveObject(PickupObject o)
    {
        if (!currentObjects.Contains(o)) return;
        if (disableObjectsColliderOnAdd) o.SetColliderActive(true);
        currentObjects.Remove(o);
        OnChangeEvent.Raise();
    }

    /// <summary>True when every held object shares the first one's sort index (true when empty).</summary>
    public bool IsAllObjectsSame()
    {
        if (currentObjects.Count == 0) return true;
        var first = currentObjects[0].SortIndex;
        return currentObjects.TrueForAll(o => o.SortIndex == first);
    }
}
