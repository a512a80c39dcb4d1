using System.Reflection;
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>
/// Reads scene files (<c>assets/scenes/*.scene.json</c>), templates (<c>assets/templates/*.template.json</c>) and
/// configuration assets (<c>*.asset.json</c>); the format is described in <c>assets/scenes/README.md</c>.
/// Component and asset types are found by simple class name among <see cref="Types"/>; register the game's
/// assembly with <see cref="RegisterAssembly"/>. Any error throws a <see cref="SceneFileException"/> naming the
/// file, the object path and the field, and leaves nothing behind in a loaded scene. Templates and
/// configuration assets load through the <see cref="AssetDatabase"/>, which caches them.
/// </summary>
public sealed class SceneFileLoader : ISceneFileLoader
{
    private readonly Dictionary<string, ConfigAsset> _configAssets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readingTemplates = new(StringComparer.Ordinal);

    /// <summary>Creates a loader for <paramref name="runtime"/> and registers its template and configuration-asset loaders there.</summary>
    public SceneFileLoader(GameRuntime runtime)
    {
        Runtime = runtime;
        Prefetch = new SceneFilePrefetch(runtime.Assets.FullPath);
        runtime.Assets.RegisterLoader<Template>(ReadTemplate);
        runtime.Assets.RegisterLoader<ConfigAsset>(ReadConfigAsset);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Scene, template and asset files parsed ahead on a worker; every file this loader reads goes through it.</summary>
    public SceneFilePrefetch Prefetch { get; }

    /// <summary>The types files may name; the engine's assembly is registered from the start.</summary>
    public TypeRegistry Types { get; } = new();

    /// <summary>Makes the assembly's components and configuration assets nameable in files.</summary>
    public void RegisterAssembly(Assembly assembly) => Types.RegisterAssembly(assembly);

    /// <summary>Starts parsing a scene file and the templates and assets it names on a worker, but those already loaded.</summary>
    public Task ParseAhead(string path)
    {
        var known = Runtime.Assets.Loaded<Template>().Select(t => t.AssetPath)
            .Concat(_configAssets.Keys)
            .Where(p => !string.IsNullOrEmpty(p))
            .ToList();
        return Prefetch.Start(path, known!);
    }

    /// <summary>Fills a scene that is not loaded yet from a scene file (path relative to the assets folder).</summary>
    public void Populate(Scene scene, string path)
    {
        if (scene.IsLoaded) throw new InvalidOperationException("Scene files are read into scenes that are not loaded yet.");
        using var doc = Prefetch.Parse(path);
        var root = doc.RootElement;
        var reader = new SceneFileReader(this, path, scene);
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects))
            throw new SceneFileException(path, "", "objects", "a scene file is an object with an \"objects\" list");
        foreach (var p in root.EnumerateObject())
            if (p.Name != "objects") throw new SceneFileException(path, "", p.Name, "unknown key (a scene file holds only \"objects\")");
        Guarded(path, () =>
        {
            reader.ReadObjects(objects, null, "", "objects");
            reader.FillComponents();
            SceneFileChecks.UniqueNames(path, scene.RootObjects, "");
            SceneFileChecks.OneMainCamera(path, scene.RootObjects);
            new SceneCheck(path, scene).Run();
        });
    }

    /// <summary>Reads a scene file into a new scene that is never loaded (for checks and tools): its objects run no hooks.</summary>
    public Scene Read(string path)
    {
        var scene = new Scene(Runtime, AssetDatabase.NameOf(path), path, -1);
        Populate(scene, path);
        return scene;
    }

    private Template ReadTemplate(string path)
    {
        if (!_readingTemplates.Add(path)) throw new SceneFileException(path, "", "template", "the template contains itself");
        try
        {
            using var doc = Prefetch.Parse(path);
            // Its own scene, never loaded: the template's objects run no hooks and are found by no search.
            var scene = new Scene(Runtime, "template " + path, path, -1);
            var reader = new SceneFileReader(this, path, scene);
            SceneObject? root = null;
            Guarded(path, () =>
            {
                root = reader.ReadObject(doc.RootElement, null, "", "", AssetDatabase.NameOf(path));
                reader.FillComponents();
                SceneFileChecks.UniqueNames(path, root.Children, root.Path);
            });
            return new Template(root!);
        }
        finally
        {
            _readingTemplates.Remove(path);
        }
    }

    private ConfigAsset ReadConfigAsset(string path)
    {
        if (_configAssets.TryGetValue(path, out var known)) return known;
        using var doc = Prefetch.Parse(path);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            throw new SceneFileException(path, "", "type", "an asset file is an object with a \"type\"");
        var type = Types.Find(typeName.GetString()!, typeof(ConfigAsset), out var problem)
                   ?? throw new SceneFileException(path, "", "type", problem!);
        if (type.GetConstructor(Type.EmptyTypes) == null) throw new SceneFileException(path, type.Name, "type", "the type has no parameterless constructor");
        var asset = (ConfigAsset)Activator.CreateInstance(type)!;
        asset.AssetPath = path;
        asset.Name = AssetDatabase.NameOf(path);
        // Known before it is filled, so assets that refer to each other resolve.
        _configAssets[path] = asset;
        try
        {
            var ctx = new ReadContext(this, path, null) { ObjectPath = type.Name };
            Guarded(path, () =>
            {
                foreach (var p in root.EnumerateObject())
                {
                    if (p.Name == "type") continue;
                    var member = ConfigMembers.Find(type, p.Name) ?? throw ctx.Fail(p.Name, $"{type.Name} has no field '{p.Name}'");
                    ValueReader.FillMember(asset, member, p.Value, ctx, p.Name);
                }
                if (asset is ICheckedConfig checkedConfig && checkedConfig.CheckConfig() is { } problem)
                    throw ctx.Fail(problem.Field, problem.Problem);
            });
        }
        catch
        {
            _configAssets.Remove(path);
            throw;
        }
        return asset;
    }

    /// <summary>Loads an asset a field refers to; failures become errors of the referring file.</summary>
    internal Asset LoadReferencedAsset(Type type, string path, ReadContext ctx, string field)
    {
        Asset asset;
        try
        {
            asset = Runtime.Assets.Load(type, path);
        }
        catch (SceneFileException ex)
        {
            throw ctx.Fail(field, $"'{path}' cannot be loaded: {ex.Message}", ex);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or InvalidDataException or System.Xml.XmlException or JsonException)
        {
            throw ctx.Fail(field, ex is FileNotFoundException or DirectoryNotFoundException ? $"no file '{path}'" : $"'{path}' cannot be loaded: {ex.Message}", ex);
        }
        if (!type.IsInstanceOfType(asset)) throw ctx.Fail(field, $"'{path}' is a {asset.GetType().Name}, not a {type.Name}");
        return asset;
    }

    /// <summary>Runs a read; exceptions other than file errors (a throwing setter or constructor) are reported against the file.</summary>
    private static void Guarded(string path, Action read)
    {
        try
        {
            read();
        }
        catch (Exception ex) when (ex is not SceneFileException)
        {
            var inner = ex is TargetInvocationException { InnerException: { } i } ? i : ex;
            throw new SceneFileException(path, "", "", $"{inner.GetType().Name}: {inner.Message}", inner);
        }
    }
}
