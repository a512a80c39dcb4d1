namespace PutAway.Game;

/// <summary>
/// A class-wide value that belongs to one run of the game: read from another runtime (a later test) it is
/// back at its default.
/// </summary>
internal sealed class RunStatic<T>
{
    private readonly T _default;
    private T _value;
    private GameRuntime? _runtime;

    public RunStatic(T defaultValue)
    {
        _default = defaultValue;
        _value = defaultValue;
    }

    public T Value
    {
        get => _runtime != null && ReferenceEquals(_runtime, GameRuntime.CurrentOrNull) ? _value : _default;
        set
        {
            _value = value;
            _runtime = GameRuntime.CurrentOrNull;
        }
    }
}
