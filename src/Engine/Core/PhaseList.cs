namespace PutAway.Engine;

/// <summary>
/// A list that is iterated every frame while members come and go. Additions and removals are applied by
/// <see cref="Flush"/> at the start of each pass, so a callback never changes the list being walked, and a
/// steady frame allocates nothing. Members keep the order in which they were added (update order is
/// join order); adding and removing cost constant time, and a flush is linear in the list, however many
/// members leave at once.
/// </summary>
internal sealed class PhaseList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    // Pending additions in order; an entry whose addition was called off is no longer in _adding.
    private readonly List<T> _toAdd = new();
    private readonly HashSet<T> _adding = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _removing = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<T> _isRemoving;

    public PhaseList() => _isRemoving = _removing.Contains;

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        // A removal still pending is called off: the item never left.
        if (_removing.Remove(item) || _members.Contains(item)) return;
        if (_adding.Add(item)) _toAdd.Add(item);
    }

    public void Remove(T item)
    {
        if (_adding.Remove(item)) return;
        if (_members.Contains(item)) _removing.Add(item);
    }

    public void Flush()
    {
        if (_removing.Count > 0)
        {
            _items.RemoveAll(_isRemoving);
            foreach (var r in _removing) _members.Remove(r);
            _removing.Clear();
        }
        if (_toAdd.Count > 0)
        {
            foreach (var a in _toAdd)
            {
                if (!_adding.Remove(a)) continue;
                _items.Add(a);
                _members.Add(a);
            }
            _toAdd.Clear();
        }
    }

    public void Clear()
    {
        _items.Clear();
        _members.Clear();
        _toAdd.Clear();
        _adding.Clear();
        _removing.Clear();
    }
}
