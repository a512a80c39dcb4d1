/*
 * Lets a clip curve write a float into a component member found by name. Get looks in a static
 * cache under a lock; on a miss, Make finds the member and Compile builds a delegate for it, which
 * spares reflection on later writes. A result has either a setter or a problem text, never both,
 * and failures are cached as well.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace PutAway.Engine;

/// <summary>Compiled setters of component fields and properties named in clips, made once per member.</summary>
internal static class MemberSetters
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<(Type, string), (Action<Component, float>? Setter, string? Problem)> Cache = new();

    /// <summary>The first component on <paramref name="obj"/> whose type (or a base type) has the name.</summary>
    public static Component? FindComponent(SceneObject obj, string typeName)
    {
        foreach (var c in obj.Components)
        {
            if (!c.IsAlive) continue;
            // The walk stops before Component, so that name itself matches nothing. A base type's
            // name finds a derived component, and the first live match in list order wins.
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    /// <summary>A setter taking the curve value, or null with the reason.</summary>
    public static Action<Component, float>? Get(Type type, string member, out string? problem)
    {
        // The lock also covers compilation, so two threads asking for the same member do not
        // compile it twice.
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, member), out var entry))
            {
                entry = Make(type, member);
                Cache[(type, member)] = entry;
            }
            problem = entry.Problem;
            return entry.Setter;
        }
    }

    private static (Action<Component, float>?, string?) Make(Type type, string name)
    {
        // The declaration nearest to the derived type decides, with fields before properties at
        // each level. An unusable match ends the search with its problem instead of falling
        // through to a base member of the same name.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetField(name, Flags) is { } field)
            {
                if (field.IsInitOnly) return (null, $"{type.Name}.{name} is read-only");
                return Compile(type, field.FieldType, target => Expression.Field(target, field));
            }
            if (t.GetProperty(name, Flags) is { } prop)
            {
                // SetMethod also returns a non-public setter, so a property with a private set can
                // be animated.
                if (prop.SetMethod == null || prop.GetIndexParameters().Length > 0) return (null, $"{type.Name}.{name} has no setter");
                return Compile(type, prop.PropertyType, target => Expression.Property(target, prop));
            }
        }
        return (null, $"{type.Name} has no field or property '{name}'");
    }

    private static (Action<Component, float>?, string?) Compile(Type type, Type memberType, Func<Expression, MemberExpression> access)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var v = Expression.Parameter(typeof(float), "v");
        // An int takes the floor after adding 0.0001, so a sampled 2.99995 counts as 3 while 2.7
        // gives 2 and -0.5 gives -1. A bool is true from 0.5 upwards. Other member types leave
        // this null and are reported as a problem.
        Expression? value =
            memberType == typeof(float) ? v :
            memberType == typeof(double) ? Expression.Convert(v, typeof(double)) :
            memberType == typeof(int) ? Expression.Convert(
                Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Floor), new[] { typeof(float) })!,
                    Expression.Add(v, Expression.Constant(1e-4f))), typeof(int)) :
            memberType == typeof(bool) ? Expression.GreaterThanOrEqual(v, Expression.Constant(0.5f)) :
            null;
        if (value == null) return (null, $"{type.Name} member of type {memberType.Name} cannot be animated");
        // The delegate takes any Component but casts it to the type it was made for, so a setter
        // must only be used with instances of that type.
        var body = Expression.Assign(access(Expression.Convert(c, type)), value);
        return (Expression.Lambda<Action<Component, float>>(body, c, v).Compile(), null);
    }
}
