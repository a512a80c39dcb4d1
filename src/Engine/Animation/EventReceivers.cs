/*
 * Delivers a clip event to the components of an object by reflection. Send asks Find for each
 * component's method, fits the event's argument to its parameter with Convert and invokes it. Find
 * keeps the results of Resolve in a static cache under a lock, keyed by component type, method
 * name and argument type. Misses are cached as null, so a component without the method is searched
 * only once per key.
 */
using System.Reflection;

namespace PutAway.Engine;

/// <summary>Finds and calls the methods named by clip events, with a lookup cached per component type.</summary>
internal static class EventReceivers
{
    /// <summary>
    /// DeclaredOnly goes with the walk up the base types in Resolve: reflection on a derived type
    /// does not return the private methods of its bases.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    /// <summary>Calls the event's method on every live component of <paramref name="obj"/> that has one; false when none has.</summary>
    public static bool Send(SceneObject obj, ClipEvent ev, Logger log)
    {
        var any = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            var method = Find(c.GetType(), ev.Function, ev.Argument?.GetType());
            if (method == null) continue;
            // Set before the call, so a receiver that throws still counts as found.
            any = true;
            var parameters = method.GetParameters();
            var args = parameters.Length == 0 ? null : new[] { Convert(ev.Argument, parameters[0].ParameterType) };
            // DoNotWrapExceptions lets the log show the method's own exception instead of a
            // TargetInvocationException. Catching it here lets the remaining components still get
            // the event.
            try { method.Invoke(c, BindingFlags.DoNotWrapExceptions, null, args, null); }
            catch (Exception ex) { log.Exception(ex, c); }
        }
        return any;
    }

    /// <summary>
    /// Invariant culture reads "2.5" as 2.5 on every machine. A float going to an int rounds halves
    /// to even, so 2.5 gives 2 and 3.5 gives 4. Text such as "abc" for an int fails and gives 0, as
    /// does a null argument.
    /// </summary>
    private static object? Convert(object? argument, Type type)
    {
        if (argument != null && type.IsInstanceOfType(argument)) return argument;
        if (argument != null)
        {
            try { return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception) { /* falls back to the default below */ }
        }
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    private static MethodInfo? Find(Type type, string name, Type? argType)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name, argType), out var method))
            {
                method = Resolve(type, name, argType);
                Cache[(type, name, argType)] = method;
            }
            return method;
        }
    }

    // Prefers a method taking the event's argument, then one without parameters, then one taking any simple value.
    private static MethodInfo? Resolve(Type type, string name, Type? argType)
    {
        MethodInfo? none = null, other = null;
        // Goes from the most derived type down to the bases. A match on the argument type returns
        // at once, even from a base, while ??= keeps the most derived of the weaker candidates.
        // For an int argument, Hit(float) in a base therefore beats Hit() in the derived class.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                else if (ps.Length == 1)
                {
                    var p = ps[0].ParameterType;
                    if (argType != null && (p == argType || (p == typeof(float) && argType == typeof(int)))) return m;
                    if (p == typeof(int) || p == typeof(float) || p == typeof(string) || p == typeof(bool)) other ??= m;
                }
            }
        }
        return none ?? other;
    }
}
