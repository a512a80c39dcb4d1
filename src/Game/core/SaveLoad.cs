namespace PutAway.Game;

/// <summary>
/// The one game record and the typed access to its saved values. Writes change the record in memory and mark it
/// changed; the save manager puts a changed record into the preference store and flushes it at the end of the
/// frame, and <see cref="Save"/> also runs on pause and quit.
/// </summary>
public static class SaveLoad
{
    private static readonly RuntimeLocal<DataStorageObject?> _storage = new();
    private static readonly RuntimeLocal<bool> _changed = new();

    /// <summary>True when the record changed since it was last saved; the save manager flushes it at the frame's end.</summary>
    public static bool HasUnsavedChanges => _changed.Value && IsLoaded;

    /// <summary>Marks the record changed, for bookkeeping that writes <see cref="GameData"/> directly.</summary>
    public static void MarkChanged() => _changed.Value = true;

    /// <summary>True once <see cref="Load"/> has run in the current runtime; each runtime has its own record.</summary>
    public static bool IsLoaded => _storage.Value != null;

    /// <summary>The live record. Throws when <see cref="Load"/> has not run yet; test <see cref="IsLoaded"/> to wait for it.</summary>
    public static GameData GameData =>
        _storage.Value?.Data ?? throw new InvalidOperationException("The game record is not loaded yet; SaveLoad.Load must run first.");

    /// <summary>
    /// Reads the record from the current runtime's preference store, or starts an empty one when there is
    /// none. A stored text that cannot be read is kept under a backup key, an error is logged and the game
    /// starts from an empty record.
    /// </summary>
    public static void Load()
    {
        var runtime = GameRuntime.Current;
        var storage = new DataStorageObject(new GameData());
        try
        {
            PersistentStorage.Load(storage, runtime.Prefs);
        }
        catch (InvalidDataException ex)
        {
            var backupKey = PreferenceKeys.DataStorageObject + "_unreadable_" + runtime.Clock.LocalNow.ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            runtime.Prefs.SetString(backupKey, runtime.Prefs.GetString(PreferenceKeys.DataStorageObject));
            runtime.Log.Error($"The saved game could not be read and the game starts from an empty record; the unreadable text is kept under '{backupKey}'. {ex.Message}");
            storage.LoadDefaults();
            storage.AfterLoading();
        }
        _storage[runtime] = storage;
        _changed[runtime] = false;
    }

    /// <summary>
    /// Sets up the record's serialisation once, reading and storing nothing: safe on any thread, so that a
    /// start-up worker can do it before the first frame's <see cref="Load"/> needs it.
    /// </summary>
    public static void PrepareSerialization()
    {
        var sample = new GameData();
        sample.LevelsData["level"] = ["option"];
        sample.PrefsData["flag"] = true;
        sample.PrefsData["count"] = 1L;
        sample.PrefsData["text"] = "text";
        StorageJson.DeepCopy(sample);
    }

    /// <summary>Writes the record into the preference store's entry "DataStorageObject" (without flushing). Does nothing before <see cref="Load"/>.</summary>
    public static void Save()
    {
        var storage = _storage.Value;
        if (storage == null)
        {
            // Writing now would put an empty record over the stored one.
            Log.Warning("The game record is not loaded; nothing is saved.");
            return;
        }
        PersistentStorage.Save(storage, GameRuntime.Current.Prefs);
        _changed.Value = false;
    }

    /// <summary>
    /// The saved value of <paramref name="key"/> as <typeparamref name="T"/>: from the record, else from an
    /// entry an older version wrote straight into the store (integer, string, or boolean as integer 1),
    /// else <paramref name="defaultValue"/>. A stored value of another type is converted where it can be;
    /// where it cannot, the default is returned and a warning logged.
    /// </summary>
    public static T GetValue<T>(string key, T defaultValue)
    {
        var data = GameData;
        if (data.PrefsData.TryGetValue(key, out var stored))
        {
            if (ScalarConversion.TryConvert<T>(stored, out var value)) return value;
            Log.Warning($"Saved value '{key}' holds {stored.GetType().Name} {stored}, which does not read as {typeof(T).Name}; the default is used.");
            return defaultValue;
        }
        return ReadLegacy(key, defaultValue);
    }

    private static T ReadLegacy<T>(string key, T defaultValue)
    {
        var prefs = GameRuntime.Current.Prefs;
        if (typeof(T) == typeof(int)) return (T)(object)prefs.GetInt(key, (int)(object)defaultValue!);
        if (typeof(T) == typeof(string)) return (T)(object)prefs.GetString(key, (string)(object)defaultValue!);
        if (typeof(T) == typeof(bool)) return (T)(object)(prefs.GetInt(key, (bool)(object)defaultValue! ? 1 : 0) == 1);
        throw new NotSupportedException("Incorrect type");
    }

    /// <summary>Sets the saved value in the record only. Only booleans, numbers and strings can be saved.</summary>
    public static void SetValue<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value == null) throw new ArgumentNullException(nameof(value), $"Saved value '{key}' cannot be null.");
        if (value is not (bool or string or int or long or float or double)) throw new NotSupportedException("Incorrect type");
        var data = GameData.PrefsData;
        if (data.TryGetValue(key, out var old) && old.Equals(value)) return;
        data[key] = value;
        _changed.Value = true;
    }

    /// <summary>True when the record holds the key, otherwise whether the preference store does.</summary>
    public static bool HasKey(string key) => GameData.PrefsData.ContainsKey(key) || GameRuntime.Current.Prefs.HasKey(key);
}
