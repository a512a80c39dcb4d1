namespace PutAway.Engine;

/// <summary>
/// A list that is iterated every frame while members come and go. Additions and removals are applied by
/// <see cref="Flush"/> at the start of each pass, so a callback never changes the list being walked, and a
/// steady frame allocates nothing.
/// </summary>
internal sealed class PhaseList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly List<T> _toAdd = new();
    private readonly List<T> _toRemove = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_toRemove.Remove(item)) _toAdd.Add(item);
        else if (!_items.Contains(item)) _toAdd.Add(item);
    }

    public void Remove(T item)
    {
        if (!_toAdd.Remove(item)) _toRemove.Add(item);
    }

    public void Flush()
    {
        if (_toRemove.Count > 0)
        {
            foreach (var r in _toRemove) _items.Remove(r);
            _toRemove.Clear();
        }
        if (_toAdd.Count > 0)
        {
            _items.AddRange(_toAdd);
            _toAdd.Clear();
        }
    }

    public void Clear()
    {
        _items.Clear();
        _toAdd.Clear();
        _toRemove.Clear();
    }
}
