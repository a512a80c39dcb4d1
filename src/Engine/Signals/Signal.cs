namespace PutAway.Engine;

/// <summary>
/// An ordered, synchronous event without argument. Listeners run in subscription order inside
/// <see cref="Raise"/>; listeners configured in a scene file run first. A listener removed while the signal is
/// being raised is not called afterwards in that raise; one added is called from the next raise on.
/// </summary>
public sealed class Signal
{
    private readonly ListenerList<Action> _listeners = new();

    /// <summary>Calls configured in the scene file (target component, method, optional constant argument).</summary>
    public List<PersistentCall> PersistentCalls { get; } = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Raise()
    {
        foreach (var call in PersistentCalls) call.Invoke(null);
        var snapshot = _listeners.Snapshot();
        var version = _listeners.Version;
        foreach (var l in snapshot)
            if (_listeners.Version == version || _listeners.Contains(l)) l();
    }

    public Action[] Snapshot() => _listeners.Snapshot();
}
