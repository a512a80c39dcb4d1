namespace PutAway.Engine;

/// <summary>
/// Loads and caches assets by path relative to the assets folder. Each asset type has a loader; backends and
/// the scene-file reader register theirs. A missing file throws <see cref="FileNotFoundException"/> naming it.
/// </summary>
public sealed class AssetDatabase
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<(Type, string), Asset> _cache = new();
    private readonly Dictionary<Type, Func<string, Asset>> _loaders = new();

    internal AssetDatabase(GameRuntime runtime, string root)
    {
        _runtime = runtime;
        Root = root;
        RegisterLoader(path => new TextAsset { Text = File.ReadAllText(FullPath(path)) });
        RegisterLoader(SpriteLoader.Load(this));
    }

    /// <summary>Absolute path of the assets folder.</summary>
    public string Root { get; }

    public string FullPath(string relative) => System.IO.Path.Combine(Root, relative.Replace('\\', '/'));

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    /// <summary>Registers (or replaces) the loader of an asset type; it receives the relative path.</summary>
    public void RegisterLoader<T>(Func<string, T> loader) where T : Asset => _loaders[typeof(T)] = p => loader(p);

    public bool HasLoader(Type type) => FindLoader(type) != null;

    public T Load<T>(string path) where T : Asset => (T)Load(typeof(T), path);

    public Asset Load(Type type, string path)
    {
        path = path.Replace('\\', '/');
        if (_cache.TryGetValue((type, path), out var cached)) return cached;
        var loader = FindLoader(type) ?? throw new InvalidOperationException($"No loader for assets of type {type.Name}.");
        var asset = loader(path);
        if (string.IsNullOrEmpty(asset.AssetPath)) asset.AssetPath = path;
        if (string.IsNullOrEmpty(asset.Name)) asset.Name = NameOf(path);
        _cache[(type, path)] = asset;
        return asset;
    }

    /// <summary>
    /// Drops whatever was loaded from <paramref name="path"/>, of any type, so the next load reads the file again.
    /// Objects that hold the old asset keep it.
    /// </summary>
    public void Forget(string path)
    {
        path = path.Replace('\\', '/');
        List<(Type, string)>? stale = null;
        foreach (var key in _cache.Keys)
            if (key.Item2 == path) (stale ??= new()).Add(key);
        if (stale != null) foreach (var key in stale) _cache.Remove(key);
    }

    /// <summary>Every cached asset of a type (for backends that prepare textures or sounds).</summary>
    public IEnumerable<T> Loaded<T>() where T : Asset
    {
        foreach (var a in _cache.Values)
            if (a is T t) yield return t;
    }

    private Func<string, Asset>? FindLoader(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            if (_loaders.TryGetValue(t, out var l)) return l;
        return null;
    }

    /// <summary>The file name without folders and extensions ("sprites/shared/cup.svg" → "cup").</summary>
    public static string NameOf(string path)
    {
        var file = System.IO.Path.GetFileName(path);
        var dot = file.IndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>
    /// The assets folder: the folder named by the environment variable <paramref name="variable"/> when the
    /// host gives one and it names a folder, else an "assets" folder next to the program, else the nearest
    /// "assets" folder above the working directory or the program (for runs from the source tree).
    /// </summary>
    public static string FindAssetsRoot(string? variable = null)
    {
        var env = variable == null ? null : Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return System.IO.Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(System.IO.Path.Combine(candidate, "scenes"))) return candidate;
            }
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
