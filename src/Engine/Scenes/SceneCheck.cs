namespace PutAway.Engine;

/// <summary>
/// What a <see cref="ISceneChecked"/> component sees of the file being loaded: its scene's components, a place
/// for facts several checks share, and the way to fail naming the file, the object and the field.
/// </summary>
public sealed class SceneCheck
{
    private readonly Scene _scene;
    private readonly Dictionary<Type, object> _shared = new();
    private List<Component>? _components;

    internal SceneCheck(string file, Scene scene)
    {
        File = file;
        _scene = scene;
    }

    public string File { get; }

    /// <summary>Every component of type <typeparamref name="T"/> in the file's scene, in file order.</summary>
    public IEnumerable<T> Components<T>() where T : class => All().OfType<T>();

    /// <summary>A fact computed once per load and shared by every check that asks for it.</summary>
    public T Shared<T>(Func<SceneCheck, T> make) where T : class
    {
        if (_shared.TryGetValue(typeof(T), out var known)) return (T)known;
        var made = make(this);
        _shared[typeof(T)] = made;
        return made;
    }

    /// <summary>The error to throw for <paramref name="component"/>'s <paramref name="field"/>.</summary>
    public SceneFileException Fail(Component component, string field, string problem) =>
        new(File, component.Owner.Path, $"{component.GetType().Name}.{field}", problem);

    internal void Run()
    {
        foreach (var c in All())
            if (c is ISceneChecked sceneChecked)
                sceneChecked.CheckScene(this);
    }

    private List<Component> All()
    {
        if (_components != null) return _components;
        _components = new List<Component>();
        foreach (var root in _scene.RootObjects) Collect(root);
        return _components;
    }

    private void Collect(SceneObject obj)
    {
        _components!.AddRange(obj.Components);
        foreach (var child in obj.Children) Collect(child);
    }
}
