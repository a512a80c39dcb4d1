using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// The texts of one language, read from <c>assets/strings/&lt;language&gt;.json</c>:
/// <c>{ "entries": { "key": { "value": "Text", "comment": "note" }, "other": "Short form" } }</c>.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, StringTableEntry> _entries;

    public StringTable(string language, IEnumerable<StringTableEntry> entries)
    {
        Language = language;
        _entries = new Dictionary<string, StringTableEntry>(StringComparer.Ordinal);
        foreach (var e in entries) _entries[e.Key] = e;
    }

    /// <summary>The language code ("en", "de").</summary>
    public string Language { get; }

    public int Count => _entries.Count;

    public IEnumerable<StringTableEntry> Entries => _entries.Values;

    /// <summary>The entry for <paramref name="key"/>, or null when the table has none.</summary>
    public StringTableEntry? GetEntry(string key) => _entries.GetValueOrDefault(key);

    public bool TryGetString(string key, out string value)
    {
        var found = _entries.TryGetValue(key, out var e);
        value = found ? e!.Value : "";
        return found;
    }

    /// <summary>The text for <paramref name="key"/>; a missing key throws <see cref="KeyNotFoundException"/> naming it.</summary>
    public string GetString(string key) =>
        _entries.TryGetValue(key, out var e) ? e.Value : throw new KeyNotFoundException($"No entry '{key}' in the {Language} string table.");

    /// <summary>Reads a string-table file; a malformed one throws <see cref="SceneFileException"/> naming the file and the key.</summary>
    public static StringTable Load(string fullPath, string file, string language)
    {
        using var doc = SceneJson.Parse(fullPath, file);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new SceneFileException(file, "", "entries", "a string table is an object with an \"entries\" object");
        var list = new List<StringTableEntry>();
        foreach (var p in entries.EnumerateObject())
        {
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.String:
                    list.Add(new StringTableEntry(p.Name, p.Value.GetString()!, null));
                    break;
                case JsonValueKind.Object when p.Value.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.String:
                    string? comment = null;
                    foreach (var member in p.Value.EnumerateObject())
                    {
                        if (member.Name == "value") continue;
                        if (member.Name != "comment" || member.Value.ValueKind != JsonValueKind.String)
                            throw new SceneFileException(file, "entries", p.Name, "an entry holds a string \"value\" and an optional string \"comment\"");
                        comment = member.Value.GetString();
                    }
                    list.Add(new StringTableEntry(p.Name, v.GetString()!, comment));
                    break;
                default:
                    throw new SceneFileException(file, "entries", p.Name, "expected a text or { \"value\": ..., \"comment\": ... }");
            }
        }
        return new StringTable(language, list);
    }
}
