namespace PutAway.Engine;

/// <summary>
/// The outside services of one runtime, one per service type (usually an interface). The host registers its
/// providers before the first scene loads; code without a runtime at hand reaches them through
/// <see cref="GameRuntime.Current"/>. Main thread only.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers <paramref name="service"/> as the provider of <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T service) where T : class =>
        _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>The provider of <typeparamref name="T"/>, or null when none is registered.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The provider of <typeparamref name="T"/>; when none is registered, <paramref name="create"/> makes one and it is registered.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        Set(made);
        return made;
    }

    /// <summary>Forgets the provider of <typeparamref name="T"/>.</summary>
    public void Remove<T>() where T : class => _services.Remove(typeof(T));
}
