namespace PutAway.Engine;

/// <summary>
/// Key-value store of settings kept between runs: integer, float and string entries in one key space. Asking
/// for a key under another type than it was stored with gives the default. Writes change memory only;
/// <see cref="Flush"/> makes them durable.
/// </summary>
public abstract class PreferenceStore
{
    protected internal enum EntryKind : byte { Int, Float, String }

    protected internal readonly record struct Entry(EntryKind Kind, long Int, float Float, string? Text);

    protected readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last flush.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>
    /// Why changes cannot be made durable (the folder is read-only, the file is too large...), or null while
    /// flushes succeed. Set by the last flush.
    /// </summary>
    public string? SaveProblem { get; protected set; }

    /// <summary>The integer entry, or the default when it is missing or does not fit 32 bits.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Int && e.Int is >= int.MinValue and <= int.MaxValue ? (int)e.Int : defaultValue;

    /// <summary>The integer entry at its full 64 bits.</summary>
    public long GetLong(string key, long defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == EntryKind.String ? e.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(EntryKind.Int, value, 0, null));
    public void SetLong(string key, long value) => Set(key, new Entry(EntryKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(EntryKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(EntryKind.String, 0, 0, value));
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key) => Entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Entries.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (Entries.Count == 0) return;
        Entries.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => Entries.Keys;

    /// <summary>Writes every entry to durable storage before returning.</summary>
    public abstract void Flush();

    /// <summary>
    /// Takes a copy of the entries now and writes it to durable storage soon, off the calling thread where the
    /// store can; a later <see cref="Flush"/> or <see cref="FlushSoon"/> supersedes a copy not yet written.
    /// </summary>
    public virtual void FlushSoon() => Flush();

    /// <summary>Blocks until every write asked for by <see cref="FlushSoon"/> is done.</summary>
    public virtual void WaitForWrites()
    {
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        Entries[key] = entry;
        IsDirty = true;
    }
}
