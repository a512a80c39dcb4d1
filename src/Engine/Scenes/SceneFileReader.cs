/*
 * Turns JSON entries into scene objects in two passes. ReadObjects and ReadObject recurse through
 * the entries, creating or cloning each object, applying its keys and attaching its components,
 * and queue every component entry in _toFill. FillComponents must be called after the whole tree
 * is read; it sets the queued fields and lets components check themselves. Both passes share _ctx,
 * whose ObjectPath has to be moved along with the work because failures are reported through it.
 * The first error throws and leaves the tree partly built, so the caller has to discard the scene.
 */
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// Builds the object tree of one scene or template file in a scene that is not loaded. Objects, components and
/// template copies come first; configuration fields are filled afterwards, so references may point anywhere in
/// the tree.
/// </summary>
internal sealed partial class SceneFileReader
{
    /// <summary>
    /// Keep this in step with the switch in ReadObjectKeys: a key listed only here passes the first
    /// check and then fails there as unknown, and a key handled only there is refused on template
    /// entries.
    /// </summary>
    private static readonly string[] TemplateKeys =
        { "template", "name", "active", "layer", "position", "rotation", "scale", "overrides", "components", "children" };
    private readonly SceneFileLoader _loader;
    private readonly ReadContext _ctx;
    private readonly Scene _scene;
    /// <summary>
    /// Component entries waiting for the second pass, in reading order. The JsonElements point into
    /// their JsonDocument, so it must not be disposed before FillComponents has run. Replaces is
    /// true for entries that come from overrides.
    /// </summary>
    private readonly List<(Component Component, JsonElement Entry, SceneObject Owner, bool Replaces)> _toFill = new();

    public SceneFileReader(SceneFileLoader loader, string file, Scene scene)
    {
        _loader = loader;
        _scene = scene;
        _ctx = new ReadContext(loader, file, scene);
    }

    /// <summary>
    /// A null parent puts the objects at the top of the scene. The index goes into the field name,
    /// so the third bad entry is reported as "children[2]".
    /// </summary>
    public void ReadObjects(JsonElement list, SceneObject? parent, string parentPath, string field)
    {
        _ctx.ObjectPath = parentPath;
        if (list.ValueKind != JsonValueKind.Array) throw _ctx.Fail(field, $"expected a list of objects, found {ValueReader.Found(list)}");
        var i = 0;
        foreach (var entry in list.EnumerateArray()) ReadObject(entry, parent, parentPath, $"{field}[{i++}]");
    }

    /// <summary>
    /// The name comes from the entry, else from defaultName; a template entry with neither keeps
    /// the name of the template's root. Names may not contain '/', because override paths are split
    /// on it.
    /// </summary>
    public SceneObject ReadObject(JsonElement entry, SceneObject? parent, string parentPath, string field, string? defaultName = null)
    {
        _ctx.ObjectPath = parentPath;
        if (entry.ValueKind != JsonValueKind.Object) throw _ctx.Fail(field, $"expected an object entry, found {ValueReader.Found(entry)}");
        var name = defaultName;
        if (entry.TryGetProperty("name", out var n))
        {
            if (n.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(n.GetString()) || n.GetString()!.Contains('/'))
                throw _ctx.Fail(field + ".name", $"expected a name without '/', found {ValueReader.Found(n)}");
            name = n.GetString()!;
        }
        var isTemplate = entry.TryGetProperty("template", out var templatePath);
        if (name == null && !isTemplate) throw _ctx.Fail(field, "an object needs a \"name\"");

        SceneObject obj;
        if (isTemplate)
        {
            // Checked before the template is read or cloned, so a misspelt key fails before any
            // object is created.
            foreach (var p in entry.EnumerateObject())
                if (Array.IndexOf(TemplateKeys, p.Name) < 0)
                    throw _ctx.Fail(p.Name, "a template entry takes template, name, active, layer, position, rotation, scale, overrides, components and children");
            var template = (Template)ValueReader.Read(templatePath, typeof(Template), _ctx, "template")!
                           ?? throw _ctx.Fail("template", "a template entry needs a template path");
            obj = ObjectCloner.Clone(_loader.Runtime, template.Root, _scene, parent);
            if (name != null) obj.Name = name;
        }
        else obj = _scene.CreateObject(name!, parent);

        // The entry's own keys go first, so the overrides see the children and components they
        // add, and their fields are queued later and win.
        ReadObjectKeys(obj, entry, isTemplate);
        if (isTemplate && entry.TryGetProperty("overrides", out var overrides)) ReadOverrides(obj, overrides);
        return obj;
    }

    /// <summary>The keys every object entry shares; on a template copy they change the copy's root, and lists add to it.</summary>
    private void ReadObjectKeys(SceneObject obj, JsonElement entry, bool isTemplate = false)
    {
        // Set after any renaming, so that errors show the object's final name.
        _ctx.ObjectPath = obj.Path;
        foreach (var p in entry.EnumerateObject())
        {
            switch (p.Name)
            {
                case "name" or "template": break;
                // On a template entry ReadObject handles overrides once this method has returned.
                case "overrides": if (!isTemplate) throw _ctx.Fail("overrides", "only a template entry takes overrides"); break;
                case "active": obj.SetActive((bool)ValueReader.Read(p.Value, typeof(bool), _ctx, "active")!); break;
                case "layer": obj.Layer = ReadLayer(p.Value); break;
                case "position": obj.LocalPosition = (Vector3)ValueReader.Read(p.Value, typeof(Vector3), _ctx, "position")!; break;
                case "rotation": obj.LocalRotation = ValueReader.ReadRotation(p.Value, _ctx, "rotation"); break;
                case "scale": obj.LocalScale = ReadScale(p.Value); break;
                case "components": ReadComponents(obj, p.Value); break;
                case "children": break;
                default: throw _ctx.Fail(p.Name, "unknown object key (objects take name, active, layer, position, rotation, scale, components, children or template)");
            }
        }
        // Children are read after the loop, wherever the key stands in the entry, so the object's
        // own keys are already applied. Reading them moves ObjectPath to the descendants, so
        // nothing that reports errors about this object should follow without resetting it.
        if (entry.TryGetProperty("children", out var children)) ReadObjects(children, obj, obj.Path, "children");
    }

    private int ReadLayer(JsonElement e)
    {
        var layer = (int)ValueReader.Read(e, typeof(int), _ctx, "layer")!;
        if (layer is < 0 or > 31) throw _ctx.Fail("layer", $"a layer goes from 0 to 31, found {layer}");
        return layer;
    }

    /// <summary>
    /// Accepts three forms: 2 gives (2, 2, 2), [2, 3] gives (2, 3, 1), and anything else is read as
    /// a Vector3. Negative factors pass; a zero on any axis is refused.
    /// </summary>
    private Vector3 ReadScale(JsonElement e)
    {
        Vector3 scale;
        if (e.ValueKind == JsonValueKind.Number)
        {
            var s = ValueReader.ToFloat(e, _ctx, "scale");
            scale = new Vector3(s, s, s);
        }
        else if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 2)
            scale = new Vector3((Vector2)ValueReader.Read(e, typeof(Vector2), _ctx, "scale")!, 1f);
        else scale = (Vector3)ValueReader.Read(e, typeof(Vector3), _ctx, "scale")!;
        // A zero scale squashes the object and everything under it to nothing, and nothing can be picked up again.
        if (scale.X == 0 || scale.Y == 0 || scale.Z == 0) throw _ctx.Fail("scale", $"a scale of 0 makes the object vanish, found {ValueReader.Found(e)}");
        return scale;
    }

    /// <summary>
    /// Creates and attaches the components in list order, but leaves their fields at the
    /// constructor's values until FillComponents. On a template copy they are added beside the ones
    /// already cloned.
    /// </summary>
    private void ReadComponents(SceneObject obj, JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array) throw _ctx.Fail("components", $"expected a list of components, found {ValueReader.Found(list)}");
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var field = $"components[{i++}]";
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
                throw _ctx.Fail(field, "a component entry needs a \"type\"");
            var type = _loader.Types.Find(typeName.GetString()!, typeof(Component), out var problem) ?? throw _ctx.Fail("type", problem!);
            // Activator.CreateInstance would throw its own exception here, without the object path
            // and field that Fail reports.
            if (type.GetConstructor(Type.EmptyTypes) == null) throw _ctx.Fail("type", $"{type.Name} has no parameterless constructor");
            var component = (Component)Activator.CreateInstance(type)!;
            if (entry.TryGetProperty("enabled", out var enabled))
                component.Enabled = (bool)ValueReader.Read(enabled, typeof(bool), _ctx, type.Name + ".enabled")!;
            obj.AddComponent(component);
            // False keeps the calls a signal already has, so the file's calls are added to them.
            _toFill.Add((component, entry, obj, false));
        }
    }

    /// <summary>Second pass: every configuration field, now that every object and component exists.</summary>
    public void FillComponents()
    {
        // Nothing may be queued while this loop runs, since changing a list during foreach throws.
        foreach (var (component, entry, owner, replaces) in _toFill)
        {
            // Owner and ObjectPath must follow the component being filled, because the tree walk
            // left them at whatever it read last.
            _ctx.Owner = owner;
            _ctx.ObjectPath = owner.Path;
            var type = component.GetType();
            foreach (var p in entry.EnumerateObject())
            {
                // Both keys were used up in the first pass.
                if (p.Name is "type" or "enabled") continue;
                var field = $"{type.Name}.{p.Name}";
                var member = ConfigMembers.Find(type, p.Name) ?? throw _ctx.Fail(field, $"{type.Name} has no field '{p.Name}'");
                // An override replaces the template's calls instead of adding to them.
                if (replaces && member.IsSignal && member.Get(component) is { } signal) SignalInfo.CallsOf(signal)?.Clear();
                ValueReader.FillMember(component, member, p.Value, _ctx, field);
            }
            // Runs once per queued entry, after that entry's fields, even if it lists none. A
            // component with both its own entry and an override is checked twice, so its own entry
            // must already be valid before the override is applied.
            if (component is ICheckedConfig checkedConfig && checkedConfig.CheckConfig() is { } problem)
                throw _ctx.Fail($"{type.Name}.{problem.Field}", problem.Problem);
        }
        // Emptied so that a second call does not fill the same entries again; after a failure the
        // queue stays as it was.
        _toFill.Clear();
    }
}
