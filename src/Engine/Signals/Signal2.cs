/*
 * Delivers two values to listeners added in code, after the persistent calls have run.
 */
namespace PutAway.Engine;

/// <summary>An ordered, synchronous event with two arguments; see <see cref="Signal"/> for the rules.</summary>
public sealed class Signal<T1, T2>
{
    private readonly ListenerList<Action<T1, T2>> _listeners = new();

    public List<PersistentCall> PersistentCalls { get; } = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T1, T2> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T1, T2> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Raise(T1 a, T2 b)
    {
        // A persistent call passes at most one argument, so b never reaches it.
        foreach (var call in PersistentCalls) call.Invoke(a);
        var snapshot = _listeners.Snapshot();
        // While the version stays the same, the linear Contains search is skipped for each
        // listener.
        var version = _listeners.Version;
        foreach (var l in snapshot)
            if (_listeners.Version == version || _listeners.Contains(l)) l(a, b);
    }

    public Action<T1, T2>[] Snapshot() => _listeners.Snapshot();
}
