namespace PutAway.Engine;

/// <summary>
/// Advances every live <see cref="ClipPlayer"/> and <see cref="AnimationController"/> once a frame in the
/// advance pass (after routines and tweens), and loads "*.clip.json" and "*.controller.json" assets.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly PhaseList<Component> _animated = new();

    internal AnimationSystem(GameRuntime runtime) : base(runtime)
    {
        runtime.Assets.RegisterLoader(path => ClipLoader.Load(runtime.Assets, path));
        runtime.Assets.RegisterLoader(path => ControllerLoader.Load(runtime.Assets, path));
    }

    protected internal override void OnComponentLive(Component component, bool live)
    {
        if (component is not IAnimated) return;
        if (live) _animated.Add(component);
        else _animated.Remove(component);
    }

    protected internal override void Advance(float dt)
    {
        _animated.Flush();
        for (var i = 0; i < _animated.Count; i++)
        {
            var c = _animated[i];
            if (!c._live) continue;
            try { ((IAnimated)c).Animate(dt); }
            catch (Exception ex) { Runtime.Log.Exception(ex, c); }
        }
    }
}
