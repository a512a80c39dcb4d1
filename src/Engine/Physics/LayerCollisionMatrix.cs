using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// Which pairs of object layers (0–31) collide; every pair collides unless it is ignored. Ignoring a pair stops
/// contacts and trigger reports between the two layers. Project data lives in "physics.json" in the assets
/// folder: <c>{ "layers": { "0": "Default", "8": "Pickups" }, "ignore": [[8, 9], ["Pickups", "Walls"]] }</c>.
/// Changes made at run time apply at the next physics step.
/// </summary>
public sealed class LayerCollisionMatrix
{
    public const string FileName = "physics.json";

    private readonly uint[] _masks = new uint[32];
    private readonly string[] _names = new string[32];

    public LayerCollisionMatrix()
    {
        Array.Fill(_masks, uint.MaxValue);
        Array.Fill(_names, "");
        _names[0] = "Default";
    }

    /// <summary>Bumped on every change, so the physics world can refilter its shapes.</summary>
    public int Version { get; private set; }

    public bool Collides(int layerA, int layerB) => (_masks[Check(layerA)] & (1u << Check(layerB))) != 0;

    public bool GetIgnore(int layerA, int layerB) => !Collides(layerA, layerB);

    /// <summary>Makes the two layers ignore each other (or collide again); symmetric.</summary>
    public void SetIgnore(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            _masks[layerA] &= ~(1u << layerB);
            _masks[layerB] &= ~(1u << layerA);
        }
        else
        {
            _masks[layerA] |= 1u << layerB;
            _masks[layerB] |= 1u << layerA;
        }
        Version++;
    }

    /// <summary>Bit j is set when <paramref name="layer"/> collides with layer j.</summary>
    public uint MaskOf(int layer) => _masks[Check(layer)];

    /// <summary>The layer's name, or "" when it has none.</summary>
    public string LayerToName(int layer) => _names[Check(layer)];

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < _names.Length; i++)
            if (_names[i].Length > 0 && _names[i] == name) return i;
        return -1;
    }

    public void SetLayerName(int layer, string name) => _names[Check(layer)] = name ?? "";

    /// <summary>Reads the project's physics data; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static LayerCollisionMatrix Parse(string json)
    {
        var matrix = new LayerCollisionMatrix();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException ex) { throw new FormatException($"{FileName}: {ex.Message}", ex); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"{FileName}: the top level must be an object.");
            if (root.TryGetProperty("layers", out var layers))
            {
                if (layers.ValueKind != JsonValueKind.Object) throw new FormatException($"{FileName}: \"layers\" must be an object of number → name.");
                foreach (var p in layers.EnumerateObject())
                {
                    if (!int.TryParse(p.Name, out var layer) || layer is < 0 or > 31)
                        throw new FormatException($"{FileName}: layer \"{p.Name}\" is not a number from 0 to 31.");
                    matrix._names[layer] = p.Value.GetString() ?? "";
                }
            }
            if (root.TryGetProperty("ignore", out var ignore))
            {
                if (ignore.ValueKind != JsonValueKind.Array) throw new FormatException($"{FileName}: \"ignore\" must be an array of pairs.");
                foreach (var pair in ignore.EnumerateArray())
                {
                    if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2)
                        throw new FormatException($"{FileName}: every \"ignore\" entry must be a pair [a, b].");
                    matrix.SetIgnore(LayerOf(matrix, pair[0]), LayerOf(matrix, pair[1]));
                }
            }
        }
        matrix.Version = 0;
        return matrix;
    }

    private static int LayerOf(LayerCollisionMatrix matrix, JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n) && n is >= 0 and <= 31) return n;
        if (e.ValueKind == JsonValueKind.String)
        {
            var layer = matrix.NameToLayer(e.GetString()!);
            if (layer >= 0) return layer;
        }
        throw new FormatException($"{FileName}: \"{e}\" in \"ignore\" is neither a layer number 0–31 nor a named layer.");
    }

    private static int Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer must be 0–31.");
        return layer;
    }
}
