namespace PutAway.Engine;

/// <summary>
/// A set that keeps insertion order with constant-time add and remove: a removal leaves a hole that
/// enumeration skips, and the holes are squeezed out once they make up half the slots. Enumerating while the
/// set is squeezed throws, as a list does when changed under a loop.
/// </summary>
internal sealed class StableSet<T> where T : class
{
    private const int MinHolesToCompact = 16;
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    private T?[] _items = new T?[16];
    private int _end;
    private int _version;

    public int Count => _slots.Count;

    public bool Add(T item)
    {
        if (_slots.ContainsKey(item)) return false;
        if (_end == _items.Length)
        {
            if (_end - Count >= _end / 2) Compact();
            else Array.Resize(ref _items, _items.Length * 2);
        }
        _slots.Add(item, _end);
        _items[_end++] = item;
        return true;
    }

    public bool Remove(T item)
    {
        if (!_slots.Remove(item, out var slot)) return false;
        _items[slot] = null;
        if (slot == _end - 1) _end--;
        var holes = _end - Count;
        if (holes >= MinHolesToCompact && holes * 2 >= _end) Compact();
        return true;
    }

    public bool Contains(T item) => _slots.ContainsKey(item);

    public void Clear()
    {
        Array.Clear(_items, 0, _end);
        _slots.Clear();
        _end = 0;
        _version++;
    }

    public T[] ToArray()
    {
        var result = new T[Count];
        var n = 0;
        for (var i = 0; i < _end; i++)
            if (_items[i] is { } item) result[n++] = item;
        return result;
    }

    private void Compact()
    {
        var n = 0;
        for (var i = 0; i < _end; i++)
        {
            if (_items[i] is not { } item) continue;
            _items[n] = item;
            _slots[item] = n++;
        }
        Array.Clear(_items, n, _end - n);
        _end = n;
        _version++;
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Allocation-free enumeration in insertion order.</summary>
    public struct Enumerator
    {
        private readonly StableSet<T> _set;
        private readonly int _version;
        private int _index;

        internal Enumerator(StableSet<T> set)
        {
            _set = set;
            _version = set._version;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        public bool MoveNext()
        {
            if (_version != _set._version) throw new InvalidOperationException("The set was changed during enumeration.");
            while (++_index < _set._end)
            {
                if (_set._items[_index] is not { } item) continue;
                Current = item;
                return true;
            }
            return false;
        }
    }
}
