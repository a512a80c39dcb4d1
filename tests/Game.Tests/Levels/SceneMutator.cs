using System.Text.Json;
using System.Text.Json.Nodes;

namespace PutAway.Game.Tests.Levels;

/// <summary>
/// Makes broken variants of a scene file the way a careless edit or a bad merge would: values swapped for
/// nulls, zeros, huge or wrong-typed values, keys and list items removed or repeated, paths bent, syntax cut.
/// The same seed always gives the same mutant.
/// </summary>
internal sealed class SceneMutator
{
    private static readonly Func<JsonNode?>[] Replacements =
    [
        () => null, () => 0, () => -1, () => 1e39, () => -1e39, () => 1e-39, () => 2147483648L, () => 0.5, () => -0.0001,
        () => "", () => "nonsense", () => "Level/Nowhere", () => ":PickupObject", () => "Level:Camera", () => "sprites/none.svg",
        () => true, () => new JsonArray(), () => new JsonObject(), () => new JsonArray(1e39, 0), () => new JsonArray(0, 0),
        () => new JsonArray(0, 0, 0, 0), () => new JsonArray((JsonNode?)null), () => new JsonArray("Level/Nowhere"),
    ];

    private readonly string _text;
    private readonly JsonNode _root;

    public SceneMutator(string sceneText)
    {
        _text = sceneText;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        _root = JsonNode.Parse(sceneText, documentOptions: options)!;
    }

    /// <summary>The mutated file text and what was done to it, for the failure message.</summary>
    public (string Text, string Description) Mutate(int seed)
    {
        var random = new Random(seed);
        // Now and then the text itself is cut or a byte changed, as a failed write or a bad merge leaves it.
        if (random.Next(20) == 0)
        {
            var at = random.Next(_text.Length);
            return random.Next(2) == 0
                ? (_text[..at], $"cut at {at}")
                : (_text[..at] + "\"{[,"[random.Next(4)] + _text[(at + 1)..], $"character {at} changed");
        }
        var root = _root.DeepClone();
        var done = new List<string>();
        for (var n = random.Next(4) == 0 ? 2 : 1; n > 0; n--) done.Add(MutateOnce(root, random));
        return (root.ToJsonString(), string.Join("; ", done));
    }

    private static string MutateOnce(JsonNode root, Random random)
    {
        var slots = new List<(JsonNode Parent, string? Key, int Index, string Path)>();
        Collect(root, "", slots);
        // Most edits change one plain value and keep its kind, so that the file still loads and the level has
        // to cope at run time; the rest break the shape of the file.
        if (slots.Count == 0 && root is JsonObject empty)
        {
            empty["bogus"] = 1;
            return "added bogus to an empty file";
        }
        var values = slots.Where(x => Get(x.Parent, x.Key, x.Index) is JsonValue).ToList();
        var keepKind = values.Count > 0 && random.Next(5) < 3;
        var pool = keepKind ? values : slots;
        var (parent, key, index, path) = pool[random.Next(pool.Count)];
        var current = Get(parent, key, index);
        switch (keepKind ? 4 : random.Next(12))
        {
            case 0 when key != null:
                ((JsonObject)parent).Remove(key);
                return $"removed {path}";
            case 1 when key == null:
                ((JsonArray)parent).RemoveAt(index);
                return $"removed {path}";
            case 2 when key == null:
                ((JsonArray)parent).Insert(index, current?.DeepClone());
                return $"repeated {path}";
            case 3 when parent is JsonObject o:
                o["bogus"] = 1;
                return $"added {(path.Length == 0 ? "(root)" : path)}.bogus";
            case 4 or 5 or 6 when current is JsonValue v && v.TryGetValue<double>(out var d):
                double[] numbers = [0, -d, d * 1000, d / 1000, 1e-6, -1e6, Math.Round(d) + 1];
                var number = numbers[random.Next(numbers.Length)];
                Set(parent, key, index, number);
                return $"{path} = {number}";
            case 4 or 5 or 6 when current is JsonValue b && b.GetValueKind() is JsonValueKind.True or JsonValueKind.False:
                Set(parent, key, index, b.GetValueKind() == JsonValueKind.False);
                return $"{path} flipped";
            case 4 or 5 or 6 when current is JsonValue t && t.TryGetValue<string>(out var text):
                // Another string of the same file: a real path, sprite or name, in the wrong place.
                var strings = slots.Select(x => Get(x.Parent, x.Key, x.Index)).OfType<JsonValue>()
                    .Select(x => x.TryGetValue<string>(out var other) ? other : null).OfType<string>().ToList();
                var swapped = random.Next(4) == 0 ? text + "x" : strings[random.Next(strings.Count)];
                Set(parent, key, index, swapped);
                return $"{path} = \"{swapped}\"";
            default:
                var value = Replacements[random.Next(Replacements.Length)]();
                Set(parent, key, index, value);
                return $"{path} = {value?.ToJsonString() ?? "null"}";
        }
    }

    private static void Collect(JsonNode node, string path, List<(JsonNode, string?, int, string)> slots)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o.ToList())
                {
                    var p = $"{path}.{k}";
                    slots.Add((o, k, -1, p));
                    if (v != null) Collect(v, p, slots);
                }
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    var p = $"{path}[{i}]";
                    slots.Add((a, null, i, p));
                    if (a[i] is { } v) Collect(v, p, slots);
                }
                break;
        }
    }

    private static JsonNode? Get(JsonNode parent, string? key, int index) => key != null ? parent[key] : parent[index];

    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        if (key != null) parent[key] = value;
        else parent[index] = value;
    }
}
