/*
 * Converts the dictionary of saved values in GameData to and from one JSON object, through the
 * attribute on its PrefsData property. Read walks the tokens once and picks the stored type from
 * each token; Write picks the JSON form from each value's runtime type. The round trip keeps
 * values but not exact numeric types: an int 5 returns as a long, and a float 2 is written as 2
 * and also returns as a long.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PutAway.Game;

/// <summary>
/// Reads and writes the saved values as plain JSON scalars: true/false, integers and strings. Integers come
/// back as 64-bit integers, other numbers as doubles. Entries that are not scalars are skipped with a warning
/// rather than losing the whole record.
/// </summary>
internal sealed class PrefsDataConverter : JsonConverter<Dictionary<string, object>>
{
    public override Dictionary<string, object> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return new Dictionary<string, object>(StringComparer.Ordinal);
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("PrefsData must be a JSON object.");
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return result;
            // Inside the object the reader stands on a property name here, and the next Read moves
            // to its value. A repeated key overwrites the earlier entry, unless the later value is
            // null or not a scalar.
            var key = reader.GetString()!;
            reader.Read();
            switch (reader.TokenType)
            {
                case JsonTokenType.True: result[key] = true; break;
                case JsonTokenType.False: result[key] = false; break;
                case JsonTokenType.String: result[key] = reader.GetString()!; break;
                case JsonTokenType.Number:
                    // The cast to object keeps the long boxed as a long; without it the
                    // conditional would widen both branches to double. So 5 gives long 5, while
                    // 1.5 or an integer beyond the 64-bit signed range gives a double.
                    result[key] = reader.TryGetInt64(out var l) ? (object)l : reader.GetDouble();
                    break;
                case JsonTokenType.Null:
                    break;
                default:
                    // Moves to the end of the nested object or array; otherwise its closing brace
                    // could be taken for the end of the whole map.
                    reader.Skip();
                    Log.Warning($"Saved value '{key}' is not a boolean, number or string; it is ignored.");
                    break;
            }
        }
        throw new JsonException("PrefsData ends before its closing brace.");
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, object> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, v) in value)
        {
            switch (v)
            {
                case bool b: writer.WriteBoolean(key, b); break;
                case string s: writer.WriteString(key, s); break;
                case int or long or short or sbyte or byte or ushort or uint:
                    writer.WriteNumber(key, Convert.ToInt64(v, CultureInfo.InvariantCulture));
                    break;
                // Kept apart from the other integers because Convert.ToInt64 throws above
                // long.MaxValue.
                case ulong u: writer.WriteNumber(key, u); break;
                // JSON has no NaN or infinity and WriteNumber throws on them, so the guard sends
                // them to the default branch.
                case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
                case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
                case decimal m: writer.WriteNumber(key, m); break;
                default:
                    // Writing it would make the record unreadable next run; drop this one value instead.
                    Log.Warning($"Saved value '{key}' ({v?.GetType().Name ?? "null"}) cannot be stored; it is left out.");
                    break;
            }
        }
        writer.WriteEndObject();
    }
}
