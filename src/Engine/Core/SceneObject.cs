namespace PutAway.Engine;

/// <summary>
/// A node of a scene: a name, an active flag, a layer, a parent and children, a transform and components.
/// Structure changes made from callbacks are safe: destroys are deferred to the end of the frame.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    internal readonly List<Component> _components = new(2);
    internal readonly List<SceneObject> _children = new(0);
    private SceneObject? _parent;
    private bool _activeSelf = true;
    internal bool _activeInHierarchy;
    private int _layer;

    internal SceneObject(GameRuntime runtime, string name, Scene? scene)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; set; }

    /// <summary>The scene the object belongs to (the persistent scene once it survives scene loads).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Own active flag; parents are not considered.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all its parents active, and its scene loaded.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once a destroy has been requested for this object or an ancestor (the object is still usable until the end of the frame).</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Physics and picking layer, 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be 0–31.");
            _layer = value;
            Runtime.NotifyLayerChanged(this);
        }
    }

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The top of this object's hierarchy.</summary>
    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o._parent != null) o = o._parent;
            return o;
        }
    }

    /// <summary>Sets the own active flag; hooks of the subtree run at once (created and enabled, or disabled).</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>
    /// Re-parents the object. With <paramref name="keepWorldPose"/> the world position, rotation and scale stay
    /// as they are; otherwise the local values are kept. A null parent makes the object a root of its scene.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (_parent != null) _parent._children.Remove(this);
        else Scene?._roots.Remove(this);

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.Scene != Scene) SetSceneRecursive(parent.Scene);
        }
        else Scene?._roots.Add(this);

        if (keepWorldPose)
        {
            var parentRot = parent?.Rotation ?? Quaternion.Identity;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(parentRot) * worldRot);
            _localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            _localPosition = parent == null ? worldPos : Vector3.Transform(worldPos, parent.WorldToLocalMatrix);
        }
        MarkTransformDirty();
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>Finds a direct or nested child by a slash-separated path of names ("Shelf/Slot1").</summary>
    public SceneObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in o._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>The slash-separated path of names from the root to this object.</summary>
    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroy(this);

    /// <summary>Keeps the object's whole hierarchy (its root) alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Runtime.Scenes.MovetoPersistent(Root);

    public override string ToString() => Path;
}
