namespace PutAway.Engine;

/// <summary>
/// A subsystem driven by the frame loop (physics, tweens, audio, UI). Each phase method is called at its
/// fixed point of the frame; see <see cref="GameRuntime.Step"/> for the order.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(GameRuntime runtime) => Runtime = runtime;

    public GameRuntime Runtime { get; }

    /// <summary>A component of any kind was created (its created hook is about to run).</summary>
    protected internal virtual void OnComponentCreated(Component component) { }

    /// <summary>A component became live (active and enabled) or stopped being live.</summary>
    protected internal virtual void OnComponentLive(Component component, bool live) { }

    /// <summary>A component was destroyed; references to it are dead now.</summary>
    protected internal virtual void OnComponentKilled(Component component) { }

    /// <summary>An object's layer changed.</summary>
    protected internal virtual void OnLayerChanged(SceneObject obj) { }

    /// <summary>One fixed step, after the fixed-update hooks of the step.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Pointer dispatch of the frame, before world picking.</summary>
    protected internal virtual void DispatchPointer() { }

    /// <summary>After routines of the frame (tweens, animation, audio bookkeeping).</summary>
    protected internal virtual void Advance(float dt) { }

    /// <summary>After late updates and deferred destroys, before the next frame.</summary>
    protected internal virtual void EndOfFrame() { }
}
