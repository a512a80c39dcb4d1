using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PutAway.Engine;

/// <summary>
/// Copies object trees (templates and live objects) with their components' configuration: the members a scene
/// file can set (<see cref="ConfigMembers"/>). References to objects and components inside the copied tree are
/// redirected to their copies, references outside it are kept. Arrays and lists are new, with their elements
/// redirected the same way; nested records (plain classes and structs) are copied member-wise with the same
/// redirection, sharing kept as in the original. Signals are new, carrying the scene-configured calls (targets
/// redirected) and none of the run-time listeners. Assets, delegates and framework collections other than
/// arrays and lists are shared. Engine state (owner, created/live flags, routines, private fields) starts fresh.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Func<object, object> ShallowCopy = CreateShallowCopy();
    private static readonly ConcurrentDictionary<Type, bool> PlainValueTypes = new();

    /// <summary>
    /// Copies <paramref name="original"/> into <paramref name="scene"/> (under <paramref name="parent"/> when
    /// given). In a loaded scene the copy's components get their created hooks, then their enabled hooks, before
    /// this returns; in a scene that is not loaded no hooks run.
    /// </summary>
    public static SceneObject Clone(GameRuntime runtime, SceneObject original, Scene scene, SceneObject? parent)
    {
        if (parent != null && parent.Scene != scene) throw new ArgumentException("The parent belongs to another scene.", nameof(parent));
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = new List<(Component Original, Component Copy)>();
        // Built outside any scene so no hook runs until the whole copy is filled.
        var root = CopyTree(runtime, original, null, map, components);
        foreach (var (from, to) in components) CopyMembers(from, to, map);

        root.SetSceneRecursive(scene);
        if (parent != null) root.SetParent(parent, keepWorldPose: false);
        else
        {
            scene._roots.Add(root);
            runtime.Lifecycle.RefreshHierarchy(root);
        }
        return root;
    }

    private static SceneObject CopyTree(GameRuntime runtime, SceneObject from, SceneObject? parent, Dictionary<object, object> map,
        List<(Component, Component)> components)
    {
        var copy = new SceneObject(runtime, from.Name, null);
        map[from] = copy;
        if (parent != null) copy.SetParent(parent, keepWorldPose: false);
        copy.CopyTransformFrom(from);
        if (!from.ActiveSelf) copy.SetActive(false);
        if (from.Layer != 0) copy.Layer = from.Layer;
        foreach (var c in from.Components)
        {
            if (!c.IsAlive) continue;
            var twin = (Component)Activator.CreateInstance(c.GetType())!;
            twin.Enabled = c.Enabled;
            copy.AddComponent(twin);
            map[c] = twin;
            components.Add((c, twin));
        }
        foreach (var child in from.Children)
            if (child.IsAlive) CopyTree(runtime, child, copy, map, components);
        return copy;
    }

    private static void CopyMembers(object from, object to, Dictionary<object, object> map)
    {
        foreach (var m in ConfigMembers.Of(from.GetType()).All)
        {
            var value = m.Get(from);
            if (m.IsSignal)
            {
                var existing = m.Get(to);
                if (value == null)
                {
                    if (m.CanSet) m.Set(to, null);
                    continue;
                }
                if (existing == null || ReferenceEquals(existing, value))
                {
                    if (!m.CanSet) continue;
                    existing = Activator.CreateInstance(value.GetType())!;
                    m.Set(to, existing);
                }
                CopyCalls(value, existing, map);
                continue;
            }
            if (m.CanSet) m.Set(to, CopyValue(value, map));
        }
    }

    private static void CopyCalls(object from, object to, Dictionary<object, object> map)
    {
        var source = SignalInfo.CallsOf(from);
        var target = SignalInfo.CallsOf(to);
        if (source == null || target == null) return;
        foreach (var call in source)
        {
            var t = map.TryGetValue(call.Target, out var redirected) ? (Component)redirected : call.Target;
            target.Add(new PersistentCall(t, call.Method, call.HasArgument, CopyValue(call.Argument, map)));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (type.IsValueType)
        {
            if (IsPlainValue(type)) return value;
            var box = value; // already a copy: boxed by the getter
            CopyRecordMembers(value, box, map);
            return box;
        }
        if (value is string or Asset or Delegate or Type) return value;
        if (map.TryGetValue(value, out var known)) return known;
        if (value is EngineObject) return value;
        if (SignalInfo.IsSignal(type))
        {
            var signal = Activator.CreateInstance(type)!;
            map[value] = signal;
            CopyCalls(value, signal, map);
            return signal;
        }
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        if (IsClassRecord(type))
        {
            var copy = ShallowCopy(value);
            map[value] = copy;
            CopyRecordMembers(value, copy, map);
            return copy;
        }
        return value;
    }

    private static void CopyRecordMembers(object from, object to, Dictionary<object, object> map)
    {
        foreach (var m in ConfigMembers.Of(from.GetType()).All)
            if (m.CanSet) m.Set(to, CopyValue(m.Get(from), map));
    }

    private static bool IsClassRecord(Type t) =>
        t.Namespace is not { } ns || !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) ||
                                      ns.StartsWith("Microsoft.", StringComparison.Ordinal));

    /// <summary>A struct holding no references at any depth (vectors, colours, enums, numbers) copies by assignment.</summary>
    private static bool IsPlainValue(Type t) => PlainValueTypes.GetOrAdd(t, static type =>
        type.IsPrimitive || type.IsEnum ||
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => f.FieldType.IsValueType && (f.FieldType == type || IsPlainValue(f.FieldType))));

    private static Func<object, object> CreateShallowCopy()
    {
        var method = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return method.CreateDelegate<Func<object, object>>();
    }
}
