namespace PutAway.Engine;

/// <summary>
/// A behaviour or piece of data attached to a <see cref="SceneObject"/>.
/// <para>Hook order, for every component: <see cref="OnCreated"/> (once, when its object is first active in
/// the hierarchy; on a scene load or instantiation every component of the batch is created before any is
/// enabled) → <see cref="OnFirstEnabled"/> (once, just before the first <see cref="OnEnabled"/>; every component
/// of the same load has been created by then, so this is where components subscribe to each other's signals) →
/// <see cref="OnEnabled"/> (each time it becomes active and enabled) → <see cref="OnStart"/>
/// (once, just before its first frame update) → per-frame hooks of the opt-in interfaces
/// (<see cref="IFixedUpdatable"/>, <see cref="IUpdatable"/>, <see cref="ILateUpdatable"/>) →
/// <see cref="OnDisabled"/> (each time it stops being active and enabled) → <see cref="OnDestroyed"/>
/// (once, at the end of the frame in which it was destroyed, only if it was created).</para>
/// <para>Every hook runs inside a guard: an exception is logged and ends only that call.</para>
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    internal bool _created;
    internal bool _live;
    internal bool _firstEnabled;
    internal bool _started;
    internal bool _startQueued;
    internal List<Routine>? _routines;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The runtime that owns this component's object.</summary>
    public GameRuntime Runtime => Owner.Runtime;

    /// <summary>Whether the component wants to run. It runs only while its object is active in the hierarchy too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Runtime.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy, and created.</summary>
    public bool IsActiveAndEnabled => _live;

    /// <summary>Shortcut for <c>Owner.Name</c>.</summary>
    public string Name => Owner.Name;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnFirstEnabled() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => Owner.TryGetComponent(out component);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine on this component. Its first step runs inside this call. It ends when it finishes,
    /// when it is stopped through the handle, when this component is destroyed or when its object stops being
    /// active in the hierarchy. On an inactive object the routine is refused (an error is logged) and an
    /// ended handle is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Routines.Start(this, steps);

    /// <summary>Stops a routine started on this component (no-op for null or ended handles).</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine started on this component.</summary>
    public void StopAllRoutines()
    {
        if (_routines == null) return;
        for (var i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroy(this);

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";
}
