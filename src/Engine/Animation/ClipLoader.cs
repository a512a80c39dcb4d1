/*
 * Turns a clip's JSON into an AnimationClip. Load reads the curves, then the events, and tracks
 * the latest time seen so that a clip without a 'length' still gets one. ReadCurve checks a
 * curve's target and passes numeric keys to ReadKey, while a sprite curve stores indices into its
 * own sprite list. The checks made here raise InvalidDataException with the path and, within a
 * curve or event, its zero-based index.
 */
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>Reads "*.clip.json" files (format in README.md).</summary>
internal static class ClipLoader
{
    public static AnimationClip Load(AssetDatabase assets, string path)
    {
        using var doc = JsonRead.Open(assets, path);
        var root = doc.RootElement;
        var clip = new AnimationClip { AssetPath = path, Name = AssetDatabase.NameOf(path), Loop = JsonRead.Bool(root, "loop", false) };
        var end = 0f;
        var index = 0;
        foreach (var c in JsonRead.Array(root, "curves", path))
        {
            var curve = ReadCurve(assets, c, $"{path}: curve {index++}");
            if (curve.Keys.Count > 0) end = Math.Max(end, curve.Keys.Max(k => k.Time));
            clip.Curves.Add(curve);
        }
        index = 0;
        foreach (var e in JsonRead.Array(root, "events", path))
        {
            var where = $"{path}: event {index++}";
            var function = JsonRead.String(e, "function");
            if (string.IsNullOrEmpty(function)) throw new InvalidDataException($"{where} has no 'function'.");
            var time = JsonRead.Number(e, "time", where) ?? 0f;
            // The first of 'int', 'float' and 'string' that is present wins, and with none of them
            // the argument is null. The C# type chosen here matters later, because EventReceivers
            // picks the method by it.
            object? argument = e.TryGetProperty("int", out var i) ? i.GetInt32()
                : e.TryGetProperty("float", out var f) ? f.GetSingle()
                : JsonRead.String(e, "string");
            clip.Events.Add(new ClipEvent(time, function, argument));
            end = Math.Max(end, time);
        }
        // A stated length wins over the computed one. With the last key at 1.5 and an event at 2
        // the clip is 2 seconds long, but "length": 1 makes it 1, and the event at 2 is then never
        // reached in playback.
        clip.Length = JsonRead.Number(root, "length", path) ?? end;
        if (clip.Length < 0) throw new InvalidDataException($"{path}: 'length' must not be negative.");
        return clip;
    }

    private static ClipCurve ReadCurve(AssetDatabase assets, JsonElement c, string where)
    {
        var curve = new ClipCurve
        {
            Path = JsonRead.String(c, "path") ?? "",
            Property = JsonRead.String(c, "property"),
            Component = JsonRead.String(c, "component"),
            Field = JsonRead.String(c, "field"),
        };
        // A 'property' is enough by itself; without one, both 'component' and 'field' are needed
        // to find the member.
        if (curve.Property == null && (curve.Component == null || curve.Field == null))
            throw new InvalidDataException($"{where} needs a 'property', or a 'component' and a 'field'.");
        // These two curves hold on/off states or list indices, where a value between two keys has
        // no meaning. They are forced to Constant, and any 'interpolation' in the file is not even
        // parsed.
        var stepped = curve.Property is "active" or "sprite";
        var fallback = stepped ? KeyInterpolation.Constant : ParseInterpolation(JsonRead.String(c, "interpolation"), where);
        if (curve.Property == "sprite")
        {
            foreach (var s in JsonRead.Array(c, "sprites", where))
            {
                var spritePath = JsonRead.String(s, "sprite") ?? throw new InvalidDataException($"{where}: a sprite key has no 'sprite'.");
                // The key's value is the index its sprite is about to get, so Count must be read
                // before the sprite is added. The first key gets 0, the second 1.
                curve.Keys.Add(new Keyframe(JsonRead.Number(s, "time", where) ?? 0f, curve.Sprites.Count, KeyInterpolation.Constant));
                curve.Sprites.Add(assets.Load<Sprite>(spritePath));
            }
        }
        else
        {
            foreach (var k in JsonRead.Array(c, "keys", where)) curve.Keys.Add(ReadKey(k, fallback, stepped, where));
        }
        if (curve.Keys.Count == 0) throw new InvalidDataException($"{where} has no keys.");
        return curve;
    }

    // A key is [time, value] or { "time", "value", "interpolation" }.
    private static Keyframe ReadKey(JsonElement k, KeyInterpolation fallback, bool stepped, string where)
    {
        // The short form has no room for its own interpolation, so it takes the curve's. A bool
        // works as a value: [0.5, true] becomes time 0.5, value 1.
        if (k.ValueKind == JsonValueKind.Array)
        {
            if (k.GetArrayLength() != 2) throw new InvalidDataException($"{where}: a key must be [time, value].");
            return new Keyframe(JsonRead.ToFloat(k[0], $"{where}: key time"), JsonRead.ToFloat(k[1], $"{where}: key value"), fallback);
        }
        if (k.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{where}: a key must be [time, value] or an object.");
        var interpolation = stepped ? KeyInterpolation.Constant
            : JsonRead.String(k, "interpolation") is { } s ? ParseInterpolation(s, where) : fallback;
        // Unlike 'time', which defaults to 0, a missing value is an error.
        if (!k.TryGetProperty("value", out var value)) throw new InvalidDataException($"{where}: a key has no 'value'.");
        return new Keyframe(JsonRead.Number(k, "time", where) ?? 0f, JsonRead.ToFloat(value, $"{where}: key value"), interpolation);
    }

    /// <summary>
    /// Names match exactly, in lower case; only a missing name means linear, and an empty one
    /// throws.
    /// </summary>
    private static KeyInterpolation ParseInterpolation(string? s, string where) => s switch
    {
        null or "linear" => KeyInterpolation.Linear,
        "constant" or "step" => KeyInterpolation.Constant,
        "smooth" => KeyInterpolation.Smooth,
        _ => throw new InvalidDataException($"{where}: unknown interpolation '{s}' (linear, constant, step or smooth)."),
    };
}
