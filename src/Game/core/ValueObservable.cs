namespace PutAway.Game;

/// <summary>A value whose every write notifies its observers, also when the value did not change.</summary>
public sealed class ValueObservable<T>
{
    private readonly Signal _observers = new();
    private T _value;

    public ValueObservable(T initialValue) => _value = initialValue;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            _observers.Raise();
        }
    }

    public void Subscribe(Action onChange) => _observers.AddListener(onChange);

    /// <summary>Removes one occurrence of the callback.</summary>
    public void UnSubscribe(Action onChange) => _observers.RemoveListener(onChange);

    /// <summary>Removes every callback.</summary>
    public void Reset() => _observers.RemoveAllListeners();
}
