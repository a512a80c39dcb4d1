using System.Reflection;

namespace PutAway.Engine;

/// <summary>
/// Component and configuration-asset types that files may name, found by simple class name among the registered
/// assemblies. The engine's assembly is registered from the start. A name two registered types share is an
/// error when a file uses it.
/// </summary>
public sealed class TypeRegistry
{
    private readonly HashSet<Assembly> _assemblies = new();
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);
    // A scene names the same few types thousands of times; the answer is worked out once.
    private readonly Dictionary<(string Name, Type BaseType), (Type? Type, string? Problem)> _found = new();

    public TypeRegistry() => RegisterAssembly(typeof(Component).Assembly);

    public IReadOnlyCollection<Assembly> Assemblies => _assemblies;

    /// <summary>Makes the assembly's public concrete components and configuration assets nameable in files. Registering twice is harmless.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        if (!_assemblies.Add(assembly)) return;
        _found.Clear();
        foreach (var t in assembly.GetTypes())
        {
            if (t.IsAbstract || t.IsGenericTypeDefinition || !t.IsVisible) continue;
            if (!typeof(Component).IsAssignableFrom(t) && !typeof(ConfigAsset).IsAssignableFrom(t)) continue;
            if (!_byName.TryGetValue(t.Name, out var list)) _byName[t.Name] = list = new List<Type>(1);
            list.Add(t);
        }
    }

    /// <summary>
    /// Reads the configuration members of every type registered so far on a worker, as the first scene naming
    /// each type would on the thread that loads it; the tables are shared and safe to fill beside a load.
    /// </summary>
    public Task PrepareMembersAhead()
    {
        var types = _byName.Values.SelectMany(list => list).ToList();
        return Task.Run(() =>
        {
            foreach (var type in types) ConfigMembers.Of(type);
        });
    }

    /// <summary>The type of <paramref name="baseType"/> named <paramref name="name"/>; null and a reason when there is none or more than one.</summary>
    public Type? Find(string name, Type baseType, out string? problem)
    {
        if (!_found.TryGetValue((name, baseType), out var found)) _found[(name, baseType)] = found = (Search(name, baseType, out var p), p);
        problem = found.Problem;
        return found.Type;
    }

    private Type? Search(string name, Type baseType, out string? problem)
    {
        problem = null;
        var matches = _byName.TryGetValue(name, out var list) ? list.Where(baseType.IsAssignableFrom).ToList() : new List<Type>();
        if (matches.Count == 1) return matches[0];
        problem = matches.Count == 0
            ? $"unknown {(baseType == typeof(Component) ? "component" : baseType.Name)} type '{name}'"
            : $"'{name}' is ambiguous: {string.Join(", ", matches.Select(m => m.FullName))}";
        return null;
    }
}
