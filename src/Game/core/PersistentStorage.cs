namespace PutAway.Game;

/// <summary>Loads and saves storage objects through the preference store (the current runtime's unless one is given).</summary>
public static class PersistentStorage
{
    /// <summary>
    /// Reads the record under the object's key, or its defaults when the key is absent, then runs the
    /// after-loading callback. Throws <see cref="InvalidDataException"/> when the stored text is not a record.
    /// </summary>
    public static IStorageObject<TData> Load<TData>(IStorageObject<TData> storageObject, PreferenceStore? store = null)
    {
        store ??= GameRuntime.Current.Prefs;
        if (store.HasKey(storageObject.PrefKey))
            storageObject.Data = StorageJson.Deserialize<TData>(store.GetString(storageObject.PrefKey), storageObject.PrefKey);
        else
            storageObject.LoadDefaults();
        storageObject.AfterLoading();
        return storageObject;
    }

    /// <summary>Runs the before-saving callback and writes the record as JSON. The store is not flushed.</summary>
    public static IStorageObject<TData> Save<TData>(IStorageObject<TData> storageObject, PreferenceStore? store = null)
    {
        store ??= GameRuntime.Current.Prefs;
        storageObject.BeforeSaving();
        store.SetString(storageObject.PrefKey, StorageJson.Serialize(storageObject.Data));
        return storageObject;
    }
}
