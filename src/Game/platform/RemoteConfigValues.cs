/*
 * Turns JSON text into typed values and answers reads from two layers. Parse changes no state; its
 * result counts only once it is passed to Activate. Reads then look in the active document first
 * and in the defaults second, and a missing or unconvertible value gives false or 0.
 */
using System.Globalization;
using System.Text.Json;

namespace PutAway.Game;

/// <summary>
/// The active values of a remote configuration over its defaults. A document is a JSON object of key →
/// number, boolean or string; anything else is refused whole so that a broken document never half-applies.
/// </summary>
public sealed class RemoteConfigValues
{
    private readonly Dictionary<string, object> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, object> _active = new(StringComparer.Ordinal);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        // Merges: a repeated key takes the new value and the others stay, whereas Activate
        // replaces its whole layer.
        foreach (var (k, v) in defaults) _defaults[k] = v;
    }

    public void Activate(IReadOnlyDictionary<string, object> document) => _active = new Dictionary<string, object>(document, StringComparer.Ordinal);

    /// <summary>
    /// Text counts only as true or false in any case: the text "1" gives false, the number 1 true.
    /// </summary>
    public bool GetBoolean(string key) => Get(key) switch
    {
        bool b => b,
        string s => bool.TryParse(s, out var b) && b,
        double d => d != 0,
        int i => i != 0,
        _ => false,
    };

    /// <summary>
    /// Text is read culture-independently: "1.5" gives 1.5 everywhere, "1,5" gives 0.
    /// </summary>
    public double GetDouble(string key) => Get(key) switch
    {
        double d => d,
        int i => i,
        long l => l,
        bool b => b ? 1 : 0,
        string s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0,
        _ => 0,
    };

    /// <summary>
    /// An active value hides the default even when unconvertible: active "abc" over default 5 reads
    /// as 0.
    /// </summary>
    private object? Get(string key) => _active.TryGetValue(key, out var v) ? v : _defaults.GetValueOrDefault(key);

    /// <summary>Reads a document; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static Dictionary<string, object> Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new FormatException("The remote settings are not JSON: " + ex.Message, ex);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("The remote settings must be a JSON object of key → value.");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // A repeated name keeps its last value; numbers always become double.
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => p.Value.GetDouble(),
                    JsonValueKind.String => p.Value.GetString()!,
                    _ => throw new FormatException($"The remote setting \"{p.Name}\" is not a number, boolean or text."),
                };
            }
            return values;
        }
    }
}
