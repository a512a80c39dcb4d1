/*
 * Builds an AnimationControllerAsset from JSON in three passes: parameters, states, then
 * transitions. Names are only copied at first, so a transition may mention a state or parameter
 * that does not exist until the asset's graph is built at the end of Load. That last step makes a
 * bad name fail at load time rather than in play.
 */
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>Reads "*.controller.json" files (format in README.md); clips load through the asset database.</summary>
internal static class ControllerLoader
{
    public static AnimationControllerAsset Load(AssetDatabase assets, string path)
    {
        using var doc = JsonRead.Open(assets, path);
        var root = doc.RootElement;
        var asset = new AnimationControllerAsset { AssetPath = path, Name = AssetDatabase.NameOf(path), DefaultState = JsonRead.String(root, "defaultState") };
        foreach (var p in JsonRead.Array(root, "parameters", path))
        {
            var name = JsonRead.String(p, "name") ?? throw new InvalidDataException($"{path}: a parameter has no 'name'.");
            // A missing or non-string 'type' arrives as null and ends in the throwing arm too, so
            // a parameter has no default kind.
            var kind = JsonRead.String(p, "type") switch
            {
                "trigger" => ControllerParameterKind.Trigger,
                "bool" => ControllerParameterKind.Bool,
                var t => throw new InvalidDataException($"{path}: parameter '{name}' has type '{t}' (trigger or bool)."),
            };
            asset.Parameters.Add(new ControllerParameter(name, kind, JsonRead.Bool(p, "default", false)));
        }
        foreach (var s in JsonRead.Array(root, "states", path))
        {
            var name = JsonRead.String(s, "name") ?? throw new InvalidDataException($"{path}: a state has no 'name'.");
            var clipPath = JsonRead.String(s, "clip");
            // A state without a clip path is valid and becomes an empty state with a null clip.
            var clip = string.IsNullOrEmpty(clipPath) ? null : assets.Load<AnimationClip>(clipPath);
            // Only a missing or null speed becomes 1; zero and negative speeds are kept as
            // written.
            asset.States.Add(new ControllerState(name, clip, JsonRead.Number(s, "speed", $"{path}: state '{name}'") ?? 1f));
        }
        foreach (var t in JsonRead.Array(root, "transitions", path))
        {
            var to = JsonRead.String(t, "to") ?? throw new InvalidDataException($"{path}: a transition has no 'to'.");
            var from = JsonRead.String(t, "from");
            var where = $"{path}: transition {from ?? "any"} → {to}";
            var conditions = new List<ControllerCondition>();
            foreach (var c in JsonRead.Array(t, "conditions", where))
            {
                // When a condition has both keys, 'trigger' wins. The key does not fix the
                // parameter's kind: the graph goes by how the parameter was declared.
                if (JsonRead.String(c, "trigger") is { } trigger) conditions.Add(new ControllerCondition(trigger));
                else if (JsonRead.String(c, "bool") is { } flag) conditions.Add(new ControllerCondition(flag, JsonRead.Bool(c, "equals", true)));
                else throw new InvalidDataException($"{where}: a condition needs 'trigger' or 'bool'.");
            }
            // A missing 'from' and "any" both become null, the mark for any state, so a state
            // called "any" cannot be named as a source.
            asset.Transitions.Add(new ControllerTransition(from is null or "any" ? null : from, to, conditions,
                JsonRead.Number(t, "exitTime", where), JsonRead.Bool(t, "canTransitionToSelf", false)));
        }
        _ = asset.Graph; // checks every state and parameter name now, naming the file
        return asset;
    }
}
