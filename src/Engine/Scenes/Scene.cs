namespace PutAway.Engine;

/// <summary>A loaded (or loading) scene: its root objects, its name, path and build index.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = new();

    internal Scene(GameRuntime runtime, string name, string? path, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }

    /// <summary>The scene file's path relative to the assets folder, or null for a scene built in code.</summary>
    public string? Path { get; }

    /// <summary>Index in the build list, or -1 when the scene is not in it.</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene is active or persistent; objects of an unloaded scene run no hooks.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The frame count when the scene became the active one.</summary>
    public int ActivatedAtFrame { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Creates an object in this scene (under <paramref name="parent"/> when given). In a scene that is not loaded yet no hooks run.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(Runtime, name, this);
        if (parent != null)
        {
            if (parent.Scene != this) throw new ArgumentException("The parent belongs to another scene.", nameof(parent));
            obj.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            _roots.Add(obj);
            Runtime.Lifecycle.RefreshHierarchy(obj);
        }
        return obj;
    }

    /// <summary>Finds an object by its path from a root ("Shelf/Slot1").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name != rootName) continue;
            if (slash < 0) return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
