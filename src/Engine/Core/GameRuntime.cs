using PutAway.Engine.Audio;
using PutAway.Engine.Physics;
using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// The engine: scenes, the frame loop and every subsystem. One runtime per process in the game; tests make one
/// per test. <see cref="Current"/> is the runtime most recently created or stepped in the running flow, for code
/// that has no component at hand (static facades of the game); run-scoped values live in it
/// (<see cref="RuntimeLocal{T}"/>, <see cref="Services"/>).
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    private readonly List<EngineSystem> _systems = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly MainThreadSynchronizationContext _syncContext;
    private double _fixedAccumulator;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        MakeCurrent();
        Options = options;
        Clock = options.Clock ?? new SystemClock();
        Log = new Logger(Clock);
        if (options.LogSink != null) Log.AddSink(options.LogSink);
        Random = new RandomSource(options.Seed);
        Time = new FrameTime { FixedDeltaTime = 1f / 50f };
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        App = new AppFacts(this, options.Platform ?? new HeadlessPlatform());
        Input = new PointerInput(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        _syncContext = new MainThreadSynchronizationContext(this);
        Assets = new AssetDatabase(this, options.AssetsRoot);
        Localization = new Localization(this);
        Scenes = new SceneService(this);

        Physics = Register(new PhysicsWorld2D(this));
        Ui = Register(new UiSystem(this));
        Tweens = Register(new TweenService(this));
        Animation = Register(new AnimationSystem(this));
        Audio = Register(new AudioService(this, options.AudioBackend));
        Rendering = Register(new RenderModel(this));
    }

    /// <summary>Runs <paramref name="action"/> on the main thread during the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _syncContext.Post(static a => ((Action)a!)(), action);

    public RuntimeOptions Options { get; }
    public FrameTime Time { get; }
    public IClock Clock { get; }
    public Logger Log { get; }
    public RandomSource Random { get; }
    public PreferenceStore Prefs { get; }
    public AppFacts App { get; }
    public PointerInput Input { get; }
    public SceneService Scenes { get; }
    public AssetDatabase Assets { get; }
    public Localization Localization { get; }
    public PhysicsWorld2D Physics { get; }
    public UiSystem Ui { get; }
    public TweenService Tweens { get; }
    public AnimationSystem Animation { get; }
    public AudioService Audio { get; }
    public RenderModel Rendering { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Target frames per second the desktop loop aims for (the loop itself does not sleep in tests).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True after <see cref="Quit"/>; the desktop loop exits at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    private T Register<T>(T system) where T : EngineSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>Creates an empty object, active, in the parent's scene or else the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? Scenes.ActiveScene;
        var obj = new SceneObject(this, name, scene);
        if (parent != null)
        {
            obj.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            scene._roots.Add(obj);
            Lifecycle.RefreshHierarchy(obj);
        }
        return obj;
    }

    /// <summary>Destroys an object and its subtree at the end of the frame. Null and dead objects are ignored.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (!obj.Exists() || obj.IsDestroying) return;
        MarkDestroying(obj);
        _destroyObjects.Add(obj);
    }

    private static void MarkDestroying(SceneObject obj)
    {
        obj.IsDestroying = true;
        foreach (var c in obj._children) MarkDestroying(c);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (!component.Exists() || _destroyComponents.Contains(component)) return;
        _destroyComponents.Add(component);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in all loaded scenes, the persistent one included, in tree order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene._roots)
            {
                var found = FindIn<T>(root);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in all loaded scenes, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene._roots)
                list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    private static T? FindIn<T>(SceneObject o) where T : class
    {
        if (!o._activeInHierarchy) return null;
        foreach (var c in o._components)
            if (c is T t && c._live) return t;
        foreach (var child in o._children)
        {
            var found = FindIn<T>(child);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Runs <paramref name="action"/> and logs any exception it throws (with <paramref name="context"/>) instead of propagating it.</summary>
    public void Guard(Action action, object? context = null)
    {
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, context); }
    }

    internal void NotifyCreated(Component c)
    {
        foreach (var s in _systems) s.OnComponentCreated(c);
    }

    internal void NotifyLive(Component c, bool live)
    {
        foreach (var s in _systems) s.OnComponentLive(c, live);
    }

    internal void NotifyKilled(Component c)
    {
        foreach (var s in _systems) s.OnComponentKilled(c);
    }

    internal void NotifyLayerChanged(SceneObject o)
    {
        foreach (var s in _systems) s.OnLayerChanged(o);
    }

    public void Dispose()
    {
        foreach (var s in _systems)
            if (s is IDisposable d) d.Dispose();
        // No write of the preferences is left running once the runtime is gone.
        Prefs.WaitForWrites();
        ForgetCurrent();
    }
}
