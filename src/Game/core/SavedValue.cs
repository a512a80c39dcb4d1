namespace PutAway.Game;

/// <summary>
/// A typed handle on one saved value of the game record. Nothing is cached: every read and write goes
/// through <see cref="SaveLoad"/>, so two handles with the same key see the same value.
/// </summary>
public sealed class SavedValue<T>
{
    private readonly T _defaultValue;

    public SavedValue(string key, T defaultValue)
    {
        Key = key ?? throw new ArgumentNullException(nameof(key));
        _defaultValue = defaultValue;
    }

    public string Key { get; }

    public T Value
    {
        get => SaveLoad.GetValue(Key, _defaultValue);
        set => SaveLoad.SetValue(Key, value);
    }

    public override string ToString() => $"{Key} = {Value}";
}
