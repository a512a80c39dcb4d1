using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PutAway.Game;

/// <summary>The one JSON form of stored records: compact, public fields and properties, no type annotations.</summary>
internal static class StorageJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        IncludeFields = true,
        // The text never ends up in HTML; keep level names and texts readable instead of \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StorageJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Serialize<T>(T data) => JsonSerializer.Serialize(data, Options);

    /// <summary>Parses a record; throws <see cref="InvalidDataException"/> when the text is not one.</summary>
    public static T Deserialize<T>(string text, string key)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                   ?? throw new InvalidDataException($"The text under '{key}' is empty (null).");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"The text under '{key}' is not a valid {typeof(T).Name}: {ex.Message}", ex);
        }
        catch (NotSupportedException ex)
        {
            throw new InvalidDataException($"The text under '{key}' cannot be read as {typeof(T).Name}: {ex.Message}", ex);
        }
    }

    /// <summary>A deep copy made by writing the record and reading it back.</summary>
    public static T DeepCopy<T>(T data) => Deserialize<T>(Serialize(data), typeof(T).Name);
}
