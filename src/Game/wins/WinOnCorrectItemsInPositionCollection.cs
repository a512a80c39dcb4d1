namespace PutAway.Game;

/// <summary>
/// Won when the container holds exactly one allowed object per element of <see cref="order"/>; elements with
/// a mandatory order must be filled by the object that arrived in their slot. Taking an object out again clears
/// the pass, so a level that needs several containers full at once cannot win with one emptied.
/// </summary>
public sealed class WinOnCorrectItemsInPositionCollection : WinCondition
{
    public CorrectPositionCollection? collection;
    public OrderArrayElement[] order = [];

    private readonly List<OrderArrayElement> _selectedOrder = new();

    protected override void OnCreated() => _selectedOrder.AddRange(order);

    protected override void OnFirstEnabled()
    {
        if (collection.Exists()) collection.OnChangeEvent.AddListener(Check);
    }

    private void Check()
    {
        var held = collection!.CurrentObjects;
        if (!Holds(held)) WinConditionPass = false;
        else Win();
    }

    private bool Holds(List<PickupObject> held)
    {
        if (held.Count != order.Length) return false;
        _selectedOrder.Clear();
        _selectedOrder.AddRange(order);
        for (var i = 0; i < held.Count; i++)
        {
            var o = held[i];
            var e = _selectedOrder.Find(x => x.Allows(o));
            if (e == null) return false;
            if (e.mandatoryOrder && !order[i].Allows(o)) return false;
            _selectedOrder.Remove(e);
        }
        return true;
    }
}
