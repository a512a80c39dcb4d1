namespace PutAway.Engine;

/// <summary>
/// Ordered listeners with a cached snapshot: raising walks the snapshot taken at the start, so a listener may
/// add or remove listeners (itself included) while the signal is raised. Allocates only when listeners change.
/// </summary>
public sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[]? _snapshot = Array.Empty<TDelegate>();

    public int Count => _listeners.Count;

    /// <summary>Changes on every add or remove.</summary>
    public int Version { get; private set; }

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
        Version++;
    }

    /// <summary>Removes the first occurrence of the listener; returns false when it was not there.</summary>
    public bool Remove(TDelegate listener)
    {
        var removed = _listeners.Remove(listener);
        if (removed) { _snapshot = null; Version++; }
        return removed;
    }

    public void Clear()
    {
        _listeners.Clear();
        _snapshot = null;
        Version++;
    }

    public TDelegate[] Snapshot() => _snapshot ??= _listeners.ToArray();

    /// <summary>Whether a listener is still subscribed (a removed one is skipped even within a running raise).</summary>
    public bool Contains(TDelegate listener) => _listeners.Contains(listener);
}
