namespace PutAway.Game;

/// <summary>
/// Won when the container holds exactly one allowed object per element of <see cref="order"/>; elements with
/// a mandatory order must be filled by the object that arrived in their slot. A failed check changes nothing.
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
        if (held.Count != order.Length) return;
        _selectedOrder.Clear();
        _selectedOrder.AddRange(order);
        for (var i = 0; i < held.Count; i++)
        {
            var o = held[i];
            var e = _selectedOrder.Find(x => x.Allows(o));
            if (e == null) return;
            if (e.mandatoryOrder && !order[i].Allows(o)) return;
            _selectedOrder.Remove(e);
        }
        Win();
    }
}
