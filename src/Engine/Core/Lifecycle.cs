namespace PutAway.Engine;

/// <summary>
/// Runs component hooks in the documented order and keeps the per-frame lists of live components.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime _runtime;
    private readonly List<Component> _batch = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startScratch = new();
    internal readonly PhaseList<Component> Updatables = new();
    internal readonly PhaseList<Component> FixedUpdatables = new();
    internal readonly PhaseList<Component> LateUpdatables = new();
    // In the order components went live: the first live main camera wins, and notifications go out in that order.
    internal readonly StableSet<Component> Live = new();
    private int _suspend;

    public Lifecycle(GameRuntime runtime) => _runtime = runtime;

    /// <summary>While suspended (during a scene file load) no hooks run; <see cref="Resume"/> brings the tree up.</summary>
    public void Suspend() => _suspend++;
    public void Resume() => _suspend--;

    public void OnComponentAdded(Component c)
    {
        if (_suspend > 0 || !c.Owner._activeInHierarchy) return;
        Create(c);
        RefreshLive(c);
    }

    /// <summary>Recomputes active-in-hierarchy for a subtree and runs created / enabled / disabled hooks.</summary>
    public void RefreshHierarchy(SceneObject root)
    {
        if (_suspend > 0) return;
        var parentActive = root.Parent?._activeInHierarchy ?? root.Scene is { IsLoaded: true };
        _batch.Clear();
        Propagate(root, parentActive, _batch);
        // Two passes: everything that just woke up is created before anything is enabled.
        var batch = _batch.ToArray();
        foreach (var c in batch)
            if (!c._created && c.Owner._activeInHierarchy && !c.Owner.IsDestroying) Create(c);
        foreach (var c in batch) RefreshLive(c);
    }

    /// <summary>A scene just became active: every component is created, then every live one enabled.</summary>
    public void ActivateScene(Scene scene)
    {
        _batch.Clear();
        foreach (var root in scene._roots) Propagate(root, true, _batch);
        var batch = _batch.ToArray();
        foreach (var c in batch)
            if (!c._created && c.Owner._activeInHierarchy && !c.Owner.IsDestroying) Create(c);
        foreach (var c in batch) RefreshLive(c);
    }

    private static void Propagate(SceneObject o, bool parentActive, List<Component> batch)
    {
        o._activeInHierarchy = parentActive && o.ActiveSelf;
        batch.AddRange(o._components);
        foreach (var child in o._children) Propagate(child, o._activeInHierarchy, batch);
    }

    private void Create(Component c)
    {
        c._created = true;
        _runtime.NotifyCreated(c);
        _runtime.Guard(c.OnCreated, c);
    }

    /// <summary>Brings a component's live state in line with its enabled flag and its object's activity.</summary>
    public void RefreshLive(Component c)
    {
        if (_suspend > 0 || !c.IsAlive) return;
        var shouldLive = c._created && c.Enabled && c.Owner._activeInHierarchy && !c.Owner.IsDestroying;
        if (shouldLive == c._live)
        {
            if (!c.Owner._activeInHierarchy) c.StopAllRoutines();
            return;
        }
        if (shouldLive)
        {
            c._live = true;
            Live.Add(c);
            if (c is IUpdatable) Updatables.Add(c);
            if (c is IFixedUpdatable) FixedUpdatables.Add(c);
            if (c is ILateUpdatable) LateUpdatables.Add(c);
            _runtime.NotifyLive(c, true);
            if (!c._started && !c._startQueued)
            {
                c._startQueued = true;
                _pendingStart.Add(c);
            }
            if (!c._firstEnabled)
            {
                c._firstEnabled = true;
                _runtime.Guard(c.OnFirstEnabled, c);
                // The first-enabled hook may have switched the component off again.
                if (!c._live) return;
            }
            _runtime.Guard(c.OnEnabled, c);
        }
        else
        {
            Unlist(c);
            if (!c.Owner._activeInHierarchy) c.StopAllRoutines();
            _runtime.Guard(c.OnDisabled, c);
        }
    }

    /// <summary>Takes a live component off the per-frame lists.</summary>
    private void Unlist(Component c)
    {
        c._live = false;
        Live.Remove(c);
        if (c is IUpdatable) Updatables.Remove(c);
        if (c is IFixedUpdatable) FixedUpdatables.Remove(c);
        if (c is ILateUpdatable) LateUpdatables.Remove(c);
        _runtime.NotifyLive(c, false);
    }

    /// <summary>Runs start hooks of components that became live since the last pass.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startScratch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startScratch)
        {
            c._startQueued = false;
            if (c._started || !c.IsAlive) continue;
            if (!c._live)
            {
                // Not live any more: it starts when it next becomes live.
                continue;
            }
            c._started = true;
            _runtime.Guard(c.OnStart, c);
        }
        _startScratch.Clear();
    }

    /// <summary>Final teardown of a destroyed component: disabled (if live), destroyed (if created), then dead.</summary>
    public void Kill(Component c)
    {
        if (!c.IsAlive) return;
        if (c._live)
        {
            Unlist(c);
            _runtime.Guard(c.OnDisabled, c);
        }
        c.StopAllRoutines();
        if (c._created) _runtime.Guard(c.OnDestroyed, c);
        c.IsAlive = false;
        _runtime.NotifyKilled(c);
    }

    public void Clear()
    {
        _pendingStart.Clear();
        Updatables.Clear();
        FixedUpdatables.Clear();
        LateUpdatables.Clear();
        Live.Clear();
    }
}
