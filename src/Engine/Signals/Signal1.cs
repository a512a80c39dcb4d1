namespace PutAway.Engine;

/// <summary>An ordered, synchronous event with one argument; see <see cref="Signal"/> for the rules.</summary>
public sealed class Signal<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    /// <summary>Calls configured in the scene file; a call without a constant argument receives the raised value.</summary>
    public List<PersistentCall> PersistentCalls { get; } = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Raise(T value)
    {
        foreach (var call in PersistentCalls) call.Invoke(value);
        var snapshot = _listeners.Snapshot();
        var version = _listeners.Version;
        foreach (var l in snapshot)
            if (_listeners.Version == version || _listeners.Contains(l)) l(value);
    }

    public Action<T>[] Snapshot() => _listeners.Snapshot();
}
