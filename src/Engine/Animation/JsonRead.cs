/*
 * Gives the clip and controller loaders one set of rules for optional values. A missing property
 * yields null, the fallback or an empty list, and the loader decides whether that is an error. A
 * value of the wrong kind throws in Number and Array, but counts as missing in String and Bool.
 */
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>Small readers for the animation asset files; errors name the file and the place.</summary>
internal static class JsonRead
{
    public static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The caller owns the document and must dispose it, and its elements cannot be read after
    /// that. Parse errors are rethrown with the path, which JsonException does not know.
    /// </summary>
    public static JsonDocument Open(AssetDatabase assets, string path)
    {
        var full = assets.FullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Animation asset not found: {path}", full);
        try { return JsonDocument.Parse(File.ReadAllText(full), Options); }
        catch (JsonException ex) { throw new InvalidDataException($"{path}: {ex.Message}", ex); }
    }

    public static string? String(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static float? Number(JsonElement e, string name, string where)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        return ToFloat(v, $"{where}: '{name}'");
    }

    /// <summary>
    /// The 'or' belongs to the pattern, so v is read only when the property exists and is true or
    /// false.
    /// </summary>
    public static bool Bool(JsonElement e, string name, bool fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    /// <summary>A number, or a bool read as 1 or 0.</summary>
    public static float ToFloat(JsonElement v, string where) => v.ValueKind switch
    {
        JsonValueKind.Number => v.GetSingle(),
        JsonValueKind.True => 1f,
        JsonValueKind.False => 0f,
        _ => throw new InvalidDataException($"{where} must be a number."),
    };

    public static JsonElement.ArrayEnumerator Array(JsonElement e, string name, string where)
    {
        // A default enumerator yields nothing, so callers can loop over an absent list without a
        // check.
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return default;
        if (v.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"{where}: '{name}' must be a list.");
        return v.EnumerateArray();
    }
}
