using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PutAway.Engine.Physics;

/// <summary>
/// The 2D physics world, in world units, and collider picking for pointer events.
/// <para>Each fixed step: bodies are placed from transforms written since the last step and pending settings,
/// velocities and forces are applied; the world steps; Dynamic and Kinematic bodies write their poses back to
/// their transforms; trigger overlaps are worked out for every pair of live colliders where one is a trigger,
/// whatever the body modes; then the contact and trigger hooks run, and what they changed is applied at once,
/// after the step. The simulation is never locked while game code runs.</para>
/// </summary>
public sealed partial class PhysicsWorld2D : EngineSystem
{
    private readonly AetherWorld _world;
    private readonly Dictionary<SceneObject, PhysicsObject> _objects = new();
    private readonly List<PhysicsObject> _objectList = new();
    private readonly List<SceneObject> _dirtyOwners = new();
    private readonly HashSet<SceneObject> _dirtySet = new();
    private readonly List<Collider2D> _liveColliders = new();
    private readonly List<Collider2D> _desired = new();
    private readonly List<Vector2[]> _pathScratch = new();
    private LayerCollisionMatrix _matrix;
    private LayerCollisionMatrix _appliedMatrix;
    private int _appliedMatrixVersion;
    private int _nextColliderId;

    internal PhysicsWorld2D(GameRuntime runtime) : base(runtime)
    {
        _world = new AetherWorld(new Vector2(0f, -9.81f));
        _world.ContactManager.BeginContact = OnBeginContact;
        _world.ContactManager.EndContact = OnEndContact;
        _world.ContactManager.ContactFilter = OnContactFilter;
        _queryCallback = OnQueryFixture;
        _matrix = LoadMatrix(runtime);
        _appliedMatrix = _matrix;
        _appliedMatrixVersion = _matrix.Version;
    }

    /// <summary>Acceleration of gravity in world units per second squared; (0, −9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>
    /// Which layers collide. Loaded from the assets folder's "physics.json" when there is one (else every layer
    /// collides with every layer); may be edited or replaced at run time, taking effect at the next step.
    /// </summary>
    public LayerCollisionMatrix LayerMatrix
    {
        get => _matrix;
        set => _matrix = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static LayerCollisionMatrix LoadMatrix(GameRuntime runtime)
    {
        var assets = runtime.Assets;
        if (!assets.Exists(LayerCollisionMatrix.FileName)) return new LayerCollisionMatrix();
        try
        {
            return LayerCollisionMatrix.Parse(File.ReadAllText(assets.FullPath(LayerCollisionMatrix.FileName)));
        }
        catch (Exception ex) when (ex is FormatException or IOException)
        {
            runtime.Log.Error($"Physics layers not loaded, every layer collides: {ex.Message}");
            return new LayerCollisionMatrix();
        }
    }

    protected internal override void OnComponentCreated(Component component)
    {
        if (component is Collider2D c && c._id == 0) c._id = ++_nextColliderId;
    }

    protected internal override void OnComponentLive(Component component, bool live)
    {
        if (component is Collider2D c)
        {
            if (live) AddLive(c);
            else
            {
                RemoveLive(c);
                EndTriggerPairsOf(c);
            }
            MarkDirty(c.Owner);
        }
        else if (component is Body2D b) MarkDirty(b.Owner);
    }

    protected internal override void OnComponentKilled(Component component)
    {
        if (component is Collider2D or Body2D) MarkDirty(component.Owner);
    }

    protected internal override void OnLayerChanged(SceneObject obj)
    {
        if (!_objects.TryGetValue(obj, out var o)) return;
        foreach (var c in o.Colliders) ShapeBuilder.Refilter(c, obj.Layer, _matrix);
    }

    protected internal override void FixedStep(float dt)
    {
        Sync();
        ApplyForces();
        _world.Step(dt);
        WriteBack();
        FindTriggerOverlaps();
        if (_events.Count == 0) return;
        DeliverEvents();
        // Apply what the hooks changed now, so the scene reads consistently until the next step.
        Sync();
    }

    private void MarkDirty(SceneObject owner)
    {
        if (_dirtySet.Add(owner)) _dirtyOwners.Add(owner);
    }

    private void AddLive(Collider2D c)
    {
        if (c._liveIndex >= 0) return;
        if (c._id == 0) c._id = ++_nextColliderId;
        c._liveIndex = _liveColliders.Count;
        _liveColliders.Add(c);
    }

    private void RemoveLive(Collider2D c)
    {
        var i = c._liveIndex;
        if (i < 0) return;
        var last = _liveColliders[^1];
        _liveColliders[i] = last;
        last._liveIndex = i;
        _liveColliders.RemoveAt(_liveColliders.Count - 1);
        c._liveIndex = -1;
    }
}
