/*
 * Applies a template entry's overrides to the fresh copy of that template. ReadOverrides splits
 * each key into a path and an optional component type, which FindInCopy and FindComponentInCopy
 * resolve to one target or fail the read. Object keys and enabled take effect at once, while
 * component fields wait in _toFill for FillComponents. ReadObject calls this after ReadObjectKeys,
 * so children and components the entry itself adds can be targeted too.
 */
using System.Text.Json;

namespace PutAway.Engine;

internal sealed partial class SceneFileReader
{
    /// <summary>
    /// <c>"overrides": { "Path": { object keys }, "Path:Type": { fields }, ":Type": { fields of the root's component } }</c>,
    /// paths inside the template copy. Fields are read in the second pass like any other, so they may refer anywhere.
    /// </summary>
    private void ReadOverrides(SceneObject root, JsonElement overrides)
    {
        _ctx.ObjectPath = root.Path;
        if (overrides.ValueKind != JsonValueKind.Object)
            throw _ctx.Fail("overrides", $"expected {{ \"Path\": {{ ... }}, \"Path:Type\": {{ ... }} }}, found {ValueReader.Found(overrides)}");
        foreach (var o in overrides.EnumerateObject())
        {
            // The previous key may have moved ObjectPath to its target, so errors about this key
            // start from the root again.
            _ctx.ObjectPath = root.Path;
            var field = $"overrides[\"{o.Name}\"]";
            // "Shelf/Box:Light" gives the path "Shelf/Box" and the type "Light"; ":Light" gives an
            // empty path, which means the root.
            var colon = o.Name.LastIndexOf(':');
            var path = colon < 0 ? o.Name : o.Name[..colon];
            var target = FindInCopy(root, path, field);
            if (o.Value.ValueKind != JsonValueKind.Object) throw _ctx.Fail(field, $"expected an object, found {ValueReader.Found(o.Value)}");
            if (colon < 0)
            {
                // ReadObjectKeys skips name and template silently, so they are refused before it
                // runs.
                foreach (var p in o.Value.EnumerateObject())
                    if (p.Name is "name" or "template" or "overrides")
                        throw _ctx.Fail($"{field}.{p.Name}", "an object override takes active, layer, position, rotation, scale, components and children");
                ReadObjectKeys(target, o.Value);
                continue;
            }
            var component = FindComponentInCopy(target, o.Name[(colon + 1)..], field);
            _ctx.ObjectPath = target.Path;
            foreach (var p in o.Value.EnumerateObject())
            {
                if (p.Name == "type") throw _ctx.Fail($"{field}.type", "the key names the component already; list its fields only");
                // FillComponents skips enabled, so it is applied here.
                if (p.Name == "enabled")
                    component.Enabled = (bool)ValueReader.Read(p.Value, typeof(bool), _ctx, component.GetType().Name + ".enabled")!;
            }
            // True makes FillComponents clear a signal's calls before filling it. The queue is
            // filled in order, so this entry wins over one queued earlier for the same component.
            _toFill.Add((component, o.Value, target, true));
        }
    }

    private SceneObject FindInCopy(SceneObject root, string path, string field)
    {
        if (path.Length == 0) return root;
        var o = root;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) throw _ctx.Fail(field, $"'{path}' is not a path inside the template (write \"Child/Grandchild\", or \":Type\" for the root)");
            SceneObject? next = null;
            foreach (var c in o.Children)
            {
                if (c.Name != part) continue;
                // The loop goes on after a match so that a second child of the same name is an
                // error, not a silent pick of the first.
                if (next != null) throw _ctx.Fail(field, $"'{o.Path}' has two children named '{part}'");
                next = c;
            }
            o = next ?? throw _ctx.Fail(field, $"the template has no object '{path}' under '{root.Path}'");
        }
        return o;
    }

    /// <summary>"Type" for the object's only component of that type, "Type[1]" for the second of several.</summary>
    private Component FindComponentInCopy(SceneObject obj, string text, string field)
    {
        var index = -1;
        var typeName = text;
        var bracket = text.IndexOf('[');
        if (bracket >= 0)
        {
            // "Light[1]" parses the "1" between the brackets. Testing EndsWith first keeps the
            // slice length from going negative on "Light["; "Light[]" fails in TryParse.
            if (!text.EndsWith(']') || !int.TryParse(text.AsSpan(bracket + 1, text.Length - bracket - 2), out index) || index < 0)
                throw _ctx.Fail(field, $"expected \"Type\" or \"Type[n]\" after ':', found '{text}'");
            typeName = text[..bracket];
        }
        var type = _loader.Types.Find(typeName, typeof(Component), out var problem) ?? throw _ctx.Fail(field, problem!);
        // Derived types match too, so they count towards the index.
        var matches = obj.Components.Where(c => c.IsAlive && type.IsInstanceOfType(c)).ToList();
        if (matches.Count == 0) throw _ctx.Fail(field, $"'{obj.Path}' has no {type.Name} in the template (add components with \"components\")");
        if (index < 0 && matches.Count > 1) throw _ctx.Fail(field, $"'{obj.Path}' has {matches.Count} of {type.Name}; write {type.Name}[0] to {type.Name}[{matches.Count - 1}]");
        if (index >= matches.Count) throw _ctx.Fail(field, $"'{obj.Path}' has only {matches.Count} of {type.Name}");
        // An index of -1 gets this far only with exactly one match, and Max turns it into 0.
        return matches[Math.Max(index, 0)];
    }
}
