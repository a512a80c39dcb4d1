namespace PutAway.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Runs one frame of <paramref name="dt"/> seconds, in this order:
    /// 1. input sampled; 2. fixed steps as due (fixed-update hooks, then the physics step and its contact
    /// and trigger hooks; 1/50 s, at most 5 per frame); 3. UI pointer events, then world pointer events on
    /// colliders; 4. start hooks of newly live components, then updates; 5. routines resume and main-thread
    /// task continuations run; 6. tweens, animation and audio advance; 7. late updates; 8. deferred destroys,
    /// then scene activation or replacement and the scene-loaded signal.
    /// </summary>
    public void Step(float dt)
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            Input.FeedDueReplay();
            Time.BeginFrame(dt);
            Input.BeginFrame();

            _fixedAccumulator += dt;
            var steps = 0;
            while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-9 && steps < 5)
            {
                _fixedAccumulator -= Time.FixedDeltaTime;
                steps++;
                FixedStep();
            }
            if (steps == 5 && _fixedAccumulator > Time.FixedDeltaTime) _fixedAccumulator = 0;

            foreach (var s in _systems)
            {
                try { s.DispatchPointer(); }
                catch (Exception ex) { Log.Exception(ex, s); }
            }
            Input.DispatchWorldPointer();

            Lifecycle.RunPendingStarts();
            var updatables = Lifecycle.Updatables;
            updatables.Flush();
            for (var i = 0; i < updatables.Count; i++)
            {
                var c = updatables[i];
                if (!c._live) continue;
                try { ((IUpdatable)c).Update(); }
                catch (Exception ex) { Log.Exception(ex, c); }
            }

            Routines.ResumeAll();
            _syncContext.Pump();

            foreach (var s in _systems)
            {
                try { s.Advance(dt); }
                catch (Exception ex) { Log.Exception(ex, s); }
            }

            var late = Lifecycle.LateUpdatables;
            late.Flush();
            for (var i = 0; i < late.Count; i++)
            {
                var c = late[i];
                if (!c._live) continue;
                try { ((ILateUpdatable)c).LateUpdate(); }
                catch (Exception ex) { Log.Exception(ex, c); }
            }

            EndOfFrame();
            Input.EndFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void FixedStep()
    {
        var fixedList = Lifecycle.FixedUpdatables;
        fixedList.Flush();
        for (var i = 0; i < fixedList.Count; i++)
        {
            var c = fixedList[i];
            if (!c._live) continue;
            try { ((IFixedUpdatable)c).FixedUpdate(); }
            catch (Exception ex) { Log.Exception(ex, c); }
        }
        foreach (var s in _systems)
        {
            try { s.FixedStep(Time.FixedDeltaTime); }
            catch (Exception ex) { Log.Exception(ex, s); }
        }
    }

    /// <summary>
    /// Applies deferred destroys and pending scene loads now, as the end of a frame would, with the main-thread
    /// context installed so that hooks run as they would inside a frame. For hosts and tests between frames.
    /// </summary>
    public void ApplyPendingNow()
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try { EndOfFrame(); }
        finally { SynchronizationContext.SetSynchronizationContext(previousContext); }
    }

    internal void EndOfFrame()
    {
        FlushDestroys();
        Scenes.ApplyPending();
        FlushDestroys();
        // Inline guards: a method-group delegate per system would allocate every frame.
        foreach (var s in _systems)
        {
            try { s.EndOfFrame(); }
            catch (Exception ex) { Log.Exception(ex, s); }
        }
    }

    internal void FlushDestroys()
    {
        // A destroyed hook may destroy more; keep going until nothing is queued.
        var guardCount = 0;
        while ((_destroyObjects.Count > 0 || _destroyComponents.Count > 0) && guardCount++ < 64)
        {
            if (_destroyComponents.Count > 0)
            {
                var comps = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in comps)
                {
                    if (!c.IsAlive) continue;
                    Lifecycle.Kill(c);
                    c.Owner._components.Remove(c);
                }
            }
            if (_destroyObjects.Count > 0)
            {
                var objs = _destroyObjects.ToArray();
                _destroyObjects.Clear();
                foreach (var o in objs) DestroyNow(o);
            }
        }
    }

    /// <summary>Tears an object and its subtree down at once: disabled hooks, then destroyed hooks, then dead.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        MarkDestroying(obj);
        var all = new List<Component>();
        var objects = new List<SceneObject>();
        Collect(obj, all, objects);
        foreach (var c in all)
            if (c._live) Lifecycle.RefreshLive(c);
        foreach (var c in all) Lifecycle.Kill(c);
        if (obj.Parent != null) obj.Parent._children.Remove(obj);
        else obj.Scene?._roots.Remove(obj);
        foreach (var o in objects)
        {
            o._activeInHierarchy = false;
            o.IsAlive = false;
        }
    }

    private static void Collect(SceneObject o, List<Component> comps, List<SceneObject> objects)
    {
        objects.Add(o);
        comps.AddRange(o._components);
        foreach (var c in o._children) Collect(c, comps, objects);
    }

    /// <summary>Sends the pause notification to every live component, then flushes the preference store.</summary>
    public void NotifyPause(bool paused)
    {
        MakeCurrent();
        foreach (var c in Lifecycle.Live.ToArray())
            if (c is IApplicationPauseListener l && c._live) Guard(() => l.OnApplicationPause(paused), c);
        App.RaisePause(paused);
        if (paused) Guard(Prefs.Flush);
    }

    /// <summary>Sends the focus notification to every live component.</summary>
    public void NotifyFocus(bool focused)
    {
        MakeCurrent();
        foreach (var c in Lifecycle.Live.ToArray())
            if (c is IApplicationFocusListener l && c._live) Guard(() => l.OnApplicationFocus(focused), c);
        App.RaiseFocus(focused);
    }

    /// <summary>
    /// Quits: the quit notification to every live component, then the preference store is flushed. The host
    /// tears the window down afterwards. Safe to call more than once; only the first call notifies.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        MakeCurrent();
        foreach (var c in Lifecycle.Live.ToArray())
            if (c is IApplicationQuitListener l && c._live) Guard(l.OnApplicationQuit, c);
        App.RaiseQuit();
        Guard(Prefs.Flush);
    }
}
