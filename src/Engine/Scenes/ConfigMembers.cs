using System.Collections.Concurrent;
using System.Reflection;

namespace PutAway.Engine;

/// <summary>
/// The configuration members of a type, as scene files fill them and the cloner copies them: public instance
/// fields, public settable properties, and get-only properties holding a signal. Members declared on the engine's
/// own bases (<see cref="Component"/>, <see cref="Asset"/>) are left out; a field wins over a property of the same key.
/// </summary>
internal static class ConfigMembers
{
    private static readonly ConcurrentDictionary<Type, Table> Cache = new();

    public sealed class Table
    {
        public readonly Dictionary<string, ConfigMember> ByKey = new(StringComparer.Ordinal);
        public readonly List<ConfigMember> All = new();
    }

    public static Table Of(Type type) => Cache.GetOrAdd(type, Build);

    public static ConfigMember? Find(Type type, string key) => Of(type).ByKey.GetValueOrDefault(key);

    private static Table Build(Type type)
    {
        var table = new Table();
        var chain = new List<Type>();
        for (var t = type; t != null && !IsEngineBase(t); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
            foreach (var f in t.GetFields(flags))
                Add(table, new ConfigMember(f));
        foreach (var t in chain)
            foreach (var p in t.GetProperties(flags))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true }) continue;
                var member = new ConfigMember(p);
                if (member.CanSet || member.IsSignal) Add(table, member);
            }
        return table;
    }

    private static void Add(Table table, ConfigMember member)
    {
        if (!table.ByKey.TryAdd(member.Key, member)) return;
        table.All.Add(member);
    }

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(ValueType) || t == typeof(Component) || t == typeof(EngineObject) ||
        t == typeof(Asset) || t == typeof(ConfigAsset);
}
