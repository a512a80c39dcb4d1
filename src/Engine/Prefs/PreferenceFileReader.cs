using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// Reads a preferences file entry by entry, so one bad entry or a cut-off end costs only what is bad: every entry
/// that reads is kept, and <see cref="Problem"/> says what was not.
/// </summary>
internal sealed class PreferenceFileReader
{
    private readonly Dictionary<string, PreferenceStore.Entry> _entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceStore.Entry> Entries => _entries;

    /// <summary>Entries that were present but could not be read.</summary>
    public int BadEntries { get; private set; }

    /// <summary>What was wrong with the file, or null when it read cleanly.</summary>
    public string? Problem { get; private set; }

    public static PreferenceFileReader Unreadable(string why) => new() { Problem = why };

    public static PreferenceFileReader Parse(ReadOnlySpan<byte> bytes)
    {
        var result = new PreferenceFileReader();
        // A byte-order mark is what some editors add on save; the rest of the text is fine.
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            result.ReadRoot(bytes);
        }
        catch (JsonException ex)
        {
            result.Problem = $"it breaks off or is damaged at byte {ex.BytePositionInLine ?? 0} of line {(ex.LineNumber ?? 0) + 1}";
        }
        catch (InvalidOperationException ex)
        {
            // Text that is not valid UTF-8.
            result.Problem = "it holds text that cannot be read: " + ex.Message;
        }
        if (result.Problem == null && result.BadEntries > 0) result.Problem = $"{result.BadEntries} of its entries could not be read";
        return result;
    }

    private void ReadRoot(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("not an object");
        var sawEntries = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isEntries = reader.ValueTextEquals("entries"u8);
            reader.Read();
            if (isEntries && reader.TokenType == JsonTokenType.StartObject)
            {
                sawEntries = true;
                ReadEntries(ref reader);
            }
            else reader.Skip();
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("unexpected token");
        // Anything after the closing brace is damage; Read throws on it.
        while (reader.Read()) { }
        if (!sawEntries) Problem = "it has no entries";
    }

    private void ReadEntries(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            using var value = JsonDocument.ParseValue(ref reader);
            if (TryEntry(value.RootElement, out var entry)) _entries[key] = entry;
            else BadEntries++;
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("unexpected token");
    }

    private static bool TryEntry(JsonElement e, out PreferenceStore.Entry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("v", out var v)) return false;
        switch (t.GetString())
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var l):
                entry = new PreferenceStore.Entry(PreferenceStore.EntryKind.Int, l, 0, null);
                return true;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && float.IsFinite((float)d):
                entry = new PreferenceStore.Entry(PreferenceStore.EntryKind.Float, 0, (float)d, null);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                entry = new PreferenceStore.Entry(PreferenceStore.EntryKind.String, 0, 0, v.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
