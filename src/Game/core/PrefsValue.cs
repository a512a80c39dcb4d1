using System.Globalization;

namespace PutAway.Game;

/// <summary>
/// A value kept straight in the preference store (not in the game record): read lazily on first use, and
/// every write goes to the store and flushes it. Supports integers, floats, strings and booleans.
/// </summary>
public sealed class PrefsValue<T>
{
    private readonly ValueObservable<T> _observable;

    public PrefsValue(string key, T defaultValue)
    {
        Key = key ?? throw new ArgumentNullException(nameof(key));
        DefaultValue = defaultValue;
        _observable = new ValueObservable<T>(defaultValue);
    }

    public string Key { get; }
    public T DefaultValue { get; }

    /// <summary>False until the first read of <see cref="Value"/>.</summary>
    public bool IsLoaded { get; private set; }

    public T Value
    {
        get
        {
            if (!IsLoaded)
            {
                IsLoaded = true;
                _observable.Value = ReadStored();
            }
            return _observable.Value;
        }
        set
        {
            _observable.Value = value;
            var prefs = GameRuntime.Current.Prefs;
            switch (value)
            {
                case int i: prefs.SetInt(Key, i); break;
                case float f: prefs.SetFloat(Key, f); break;
                case string s: prefs.SetString(Key, s); break;
                case bool b: prefs.SetInt(Key, b ? 1 : 0); break;
            }
            try
            {
                prefs.FlushSoon();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The value stays in the store and goes out with the next flush (pause or quit).
                Log.Error($"Preferences could not be written after setting '{Key}': {ex.Message}");
            }
        }
    }

    public ValueObservable<T> GetObservable() => _observable;

    /// <summary><paramref name="count"/> handles with the keys name_0, name_1, … and the same default.</summary>
    public static PrefsValue<T>[] CreateArray(string name, T defaultValue, int count)
    {
        var values = new PrefsValue<T>[count];
        for (var i = 0; i < count; i++)
            values[i] = new PrefsValue<T>(name + "_" + i.ToString(CultureInfo.InvariantCulture), defaultValue);
        return values;
    }

    private T ReadStored()
    {
        var prefs = GameRuntime.Current.Prefs;
        if (typeof(T) == typeof(int)) return (T)(object)prefs.GetInt(Key, (int)(object)DefaultValue!);
        if (typeof(T) == typeof(float)) return (T)(object)prefs.GetFloat(Key, (float)(object)DefaultValue!);
        if (typeof(T) == typeof(string)) return (T)(object)prefs.GetString(Key, (string)(object)DefaultValue!);
        if (typeof(T) == typeof(bool)) return (T)(object)(prefs.GetInt(Key, (bool)(object)DefaultValue! ? 1 : 0) == 1);
        return _observable.Value;
    }
}
