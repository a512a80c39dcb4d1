using System.Reflection;

namespace PutAway.Engine;

/// <summary>One configuration member of a component, asset or nested record: a public field or property.</summary>
internal sealed class ConfigMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public ConfigMember(FieldInfo field)
    {
        _field = field;
        Key = field.Name;
        Type = field.FieldType;
        CanSet = true;
        IsSignal = SignalInfo.IsSignal(Type);
        // A field declared as `Tile?[]` says that its entries may be empty (null in the file).
        EntriesMayBeEmpty = Type.IsArray && !Type.GetElementType()!.IsValueType &&
                            new NullabilityInfoContext().Create(field).ElementType?.ReadState == NullabilityState.Nullable;
    }

    public ConfigMember(PropertyInfo property)
    {
        _property = property;
        Key = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
        Type = property.PropertyType;
        CanSet = property.SetMethod is { IsPublic: true };
        IsSignal = SignalInfo.IsSignal(Type);
    }

    /// <summary>The key used in files: the field's name, or the property's name with a lower-case first letter.</summary>
    public string Key { get; }

    public Type Type { get; }
    public bool CanSet { get; }
    public bool IsSignal { get; }

    /// <summary>An array field whose element type is declared nullable: <c>null</c> entries are read as empty.</summary>
    public bool EntriesMayBeEmpty { get; }

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
