/*
 * Resolves the JSON strings that stand for assets, scene objects and components, and the call
 * lists that configure signals. Object paths go through FindObject, and ResolveComponent builds on
 * it to pick a component on the object found. ReadCalls resolves each entry's target, lets
 * FindMethod choose a method on that component, and appends a PersistentCall to the signal.
 * Constant arguments go back through Read, so an argument can itself be a reference or a list.
 * Lookups happen at once, so an object has to be findable in ctx.Scene before a value naming it is
 * read.
 */
using System.Reflection;
using System.Text.Json;

namespace PutAway.Engine;

internal static partial class ValueReader
{
    private static object? ReadAsset(JsonElement e, Type t, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.String) throw Wrong(e, t, ctx, field);
        var path = e.GetString()!;
        // An empty path is how a file says "no asset", because Read refuses JSON null for asset
        // types.
        return path.Length == 0 ? null : ctx.Loader.LoadReferencedAsset(t, path, ctx, field);
    }

    private static SceneObject ReadObjectReference(JsonElement e, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.String) throw Wrong(e, typeof(SceneObject), ctx, field);
        return FindObject(e.GetString()!, ctx, field);
    }

    private static SceneObject FindObject(string path, ReadContext ctx, string field)
    {
        // Tested before the empty path, so without a scene even a reference to the owner fails.
        if (ctx.Scene == null) throw ctx.Fail(field, "configuration assets cannot refer to scene objects");
        // An empty path means the object being configured: ":Door" reaches this line as "".
        if (path.Length == 0) return ctx.Owner ?? throw ctx.Fail(field, "an empty path needs an object to refer to");
        return ctx.Scene.Find(path) ?? throw ctx.Fail(field, $"no object at '{path}'");
    }

    private static Component ReadComponentReference(JsonElement e, Type fieldType, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.String) throw Wrong(e, fieldType, ctx, field);
        return ResolveComponent(e.GetString()!, fieldType, requireTypeName: false, ctx, field);
    }

    /// <summary>"Path:Type", ":Type" (same object) or "Path" (the first component of the field's type there).</summary>
    private static Component ResolveComponent(string text, Type fieldType, bool requireTypeName, ReadContext ctx, string field)
    {
        // Splitting at the last colon lets object names contain colons if a type follows:
        // "A:B:Door" is path "A:B" and type "Door", whereas "A:B" alone is read as type "B" on
        // object "A".
        var colon = text.LastIndexOf(':');
        if (colon < 0 && requireTypeName) throw ctx.Fail(field, $"name the component: \"{text}:Type\"");
        var path = colon < 0 ? text : text[..colon];
        var obj = FindObject(path, ctx, field);
        var wanted = fieldType;
        if (colon >= 0)
        {
            var name = text[(colon + 1)..];
            wanted = ctx.Loader.Types.Find(name, typeof(Component), out var problem) ?? throw ctx.Fail(field, problem!);
            // The named type may narrow the field's type but not leave it; otherwise the mismatch
            // would surface only when the member is set.
            if (!fieldType.IsAssignableFrom(wanted)) throw ctx.Fail(field, $"{name} is not a {fieldType.Name}");
        }
        return obj.GetComponent(wanted) ?? throw ctx.Fail(field, $"'{obj.Path}' has no {wanted.Name}");
    }

    /// <summary>Adds the listed calls (<c>[{"target": "Path:Type", "method": "Name", "argument": 3}]</c>) to a signal.</summary>
    private static void ReadCalls(JsonElement e, object signal, Type signalType, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.Array) throw ctx.Fail(field, $"expected a list of calls [{{\"target\": \"Path:Type\", \"method\": \"Name\"}}], found {Found(e)}");
        var calls = SignalInfo.CallsOf(signal) ?? throw ctx.Fail(field, $"{signalType.Name} takes no calls from files");
        var i = 0;
        foreach (var entry in e.EnumerateArray())
        {
            var at = $"{field}[{i++}]";
            if (entry.ValueKind != JsonValueKind.Object) throw ctx.Fail(at, $"expected a call {{\"target\": ..., \"method\": ...}}, found {Found(entry)}");
            string? target = null, method = null;
            JsonElement? argument = null;
            foreach (var p in entry.EnumerateObject())
            {
                // A target or method that is not a string fails its guard and lands in the default
                // case with the unknown keys. A repeated key overwrites the earlier one.
                switch (p.Name)
                {
                    case "target" when p.Value.ValueKind == JsonValueKind.String: target = p.Value.GetString(); break;
                    case "method" when p.Value.ValueKind == JsonValueKind.String: method = p.Value.GetString(); break;
                    // A JSON null still counts as a given argument, because the nullable then
                    // holds an element; Read accepts it just for Nullable parameters.
                    case "argument": argument = p.Value; break;
                    default: throw ctx.Fail($"{at}.{p.Name}", "a call has a string \"target\", a string \"method\" and an optional \"argument\"");
                }
            }
            if (target == null) throw ctx.Fail($"{at}.target", "a call needs a target \"Path:Type\"");
            if (string.IsNullOrEmpty(method)) throw ctx.Fail($"{at}.method", "a call needs a method name");
            var component = ResolveComponent(target, typeof(Component), requireTypeName: true, ctx, $"{at}.target");
            // The search uses the component's runtime type, so methods of a class derived from the
            // named type are found too.
            var (info, value) = FindMethod(component.GetType(), method, argument, SignalInfo.RaisedType(signalType), ctx, $"{at}.method");
            calls.Add(new PersistentCall(component, info, argument != null, value));
        }
    }

    /// <summary>
    /// With an argument: a one-parameter method whose parameter type the argument reads as. Without: a
    /// parameterless method, else a one-parameter method that can receive the raised value.
    /// </summary>
    private static (MethodInfo, object?) FindMethod(Type type, string name, JsonElement? argument, Type? raised, ReadContext ctx, string field)
    {
        // Generic method definitions are left out because they cannot be invoked without type
        // arguments.
        var candidates = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToList();
        if (candidates.Count == 0) throw ctx.Fail(field, $"{type.Name} has no public method '{name}'");
        if (argument is { } arg)
        {
            SceneFileException? last = null;
            foreach (var m in candidates)
            {
                var ps = m.GetParameters();
                if (ps.Length != 1) continue;
                // Reading doubles as the overload test: for argument 3, Set(string) throws and is
                // passed over, then Set(int) reads it. The first success wins, and the last
                // failure is kept for the final message.
                try { return (m, Read(arg, ps[0].ParameterType, ctx, field + " argument")); }
                catch (SceneFileException ex) { last = ex; }
            }
            throw ctx.Fail(field, $"no {type.Name}.{name} takes one argument {Found(arg)}" + (last != null ? $" ({last.Problem})" : ""));
        }
        // Parameterless overloads are tried first, so one of them wins over an overload that would
        // take the raised value.
        foreach (var m in candidates)
            if (m.GetParameters().Length == 0) return (m, null);
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            // The returned null is no constant: ReadCalls records HasArgument as false, and Invoke
            // then supplies the raised value.
            if (ps.Length == 1 && raised != null && ps[0].ParameterType.IsAssignableFrom(raised)) return (m, null);
        }
        throw ctx.Fail(field, $"{type.Name}.{name} needs an argument (or a parameter of type {raised?.Name ?? "none"} to receive the raised value)");
    }
}
