using System.Text.Json.Serialization;

namespace PutAway.Game;

/// <summary>
/// Everything the game remembers between runs: the win options achieved per level and the saved values by
/// key. Stored as one JSON text under "DataStorageObject".
/// </summary>
public sealed class GameData : IJsonOnDeserialized
{
    /// <summary>Level name → the win options achieved in it, in the order first achieved.</summary>
    [JsonPropertyOrder(0)]
    public Dictionary<string, List<string>> LevelsData { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Saved-value key → boolean, integer (64-bit once read back) or string.</summary>
    [JsonPropertyOrder(1)]
    [JsonConverter(typeof(PrefsDataConverter))]
    public Dictionary<string, object> PrefsData { get; set; } = new(StringComparer.Ordinal);

    // A hand-edited or truncated-then-repaired record may hold nulls; the game never expects them.
    void IJsonOnDeserialized.OnDeserialized()
    {
        LevelsData ??= new Dictionary<string, List<string>>(StringComparer.Ordinal);
        PrefsData ??= new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var key in LevelsData.Keys.ToList())
        {
            var options = LevelsData[key];
            if (options == null) LevelsData[key] = new List<string>();
            else options.RemoveAll(o => o == null);
        }
    }
}
