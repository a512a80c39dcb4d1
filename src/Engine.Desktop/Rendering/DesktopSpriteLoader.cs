using System.Collections.Concurrent;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Loads sprites for the window: the size as the file declares it (else as measured once and kept in the pixel
/// cache), and the collider paths from the "NAME.shape.json" sidecar when there is one, else traced from the
/// picture's alpha at its natural size when a collider first asks, so a window of any size gets the same shapes.
/// Textures are made later, when a sprite is first drawn (<see cref="SpriteTextures"/>). The size and sidecar of the
/// next scene's sprites can be read ahead on a worker (<see cref="ReadAhead"/>); a load takes them only while the
/// sprite file and its sidecar are as they were then.
/// </summary>
public sealed class DesktopSpriteLoader
{
    private readonly AssetDatabase _assets;
    private readonly SpritePixelCache? _cache;
    private readonly SpriteRasterBatch _tracing;
    private readonly ConcurrentDictionary<string, Facts> _ahead = new(StringComparer.Ordinal);

    // What a load reads from a sprite with a declared size, and the files' stamps it was read from.
    private sealed record Facts(FileStamp Sprite, FileStamp Sidecar, Vector2 Size, IReadOnlyList<Vector2[]>? Shapes)
    {
        public bool IsCurrent(string file) => Sprite == FileStamp.Of(file) && Sidecar == FileStamp.Of(SpriteShapeSidecar.PathFor(file));
    }

    private readonly record struct FileStamp(bool Exists, long Length, DateTime Written)
    {
        public static FileStamp Of(string file)
        {
            var info = new FileInfo(file);
            return info.Exists ? new FileStamp(true, info.Length, info.LastWriteTimeUtc) : default;
        }
    }

    public DesktopSpriteLoader(AssetDatabase assets, SpritePixelCache? cache)
    {
        _assets = assets;
        _cache = cache;
        _tracing = new SpriteRasterBatch(cache, new AlphaOutlineTracer(), maxParallelism: 1);
    }

    /// <summary>Replaces the runtime's headless sprite loader with this one, which its services then hold.</summary>
    public static DesktopSpriteLoader Install(GameRuntime runtime, SpritePixelCache? cache)
    {
        var loader = new DesktopSpriteLoader(runtime.Assets, cache);
        runtime.Assets.RegisterLoader(loader.Load);
        runtime.Services.Set(loader);
        return loader;
    }

    /// <summary>Sprite files read ahead and not loaded yet.</summary>
    public int AheadCount => _ahead.Count;

    /// <summary>
    /// Reads the declared size and the sidecar of each sprite file (full paths) for loads to come; any thread. What an
    /// earlier call read and no load took is dropped. A file that declares no size or cannot be read is left to the load.
    /// </summary>
    public void ReadAhead(IEnumerable<string> files)
    {
        _ahead.Clear();
        foreach (var file in files)
        {
            try
            {
                var stamp = FileStamp.Of(file);
                var sidecar = FileStamp.Of(SpriteShapeSidecar.PathFor(file));
                if (!stamp.Exists || !SpriteLoader.TryDeclaredSize(file, out var size)) continue;
                _ahead[file] = new Facts(stamp, sidecar, size, SpriteShapeSidecar.TryRead(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Xml.XmlException)
            {
                // The load reads it again and reports what is wrong.
            }
        }
    }

    public Sprite Load(string path)
    {
        var full = _assets.FullPath(path);
        if (_ahead.TryRemove(full, out var facts) && facts.IsCurrent(full)) return Sized(full, facts.Size, facts.Shapes);
        if (!File.Exists(full)) throw new FileNotFoundException($"Sprite file not found: {path}", full);
        if (KnownSize(full) is { } natural) return Sized(full, natural, SpriteShapeSidecar.TryRead(full));
        var sprite = new Sprite { SourceFile = full };
        var traced = Trace(full);
        SetSize(sprite, traced.NaturalSize);
        sprite.PhysicsShapes = ToPivotOrigin(traced.Shapes ?? [], sprite);
        return sprite;
    }

    private Sprite Sized(string file, Vector2 natural, IReadOnlyList<Vector2[]>? sidecar)
    {
        var sprite = new Sprite { SourceFile = file };
        SetSize(sprite, natural);
        if (sidecar != null) sprite.PhysicsShapes = ToPivotOrigin(sidecar, sprite);
        // Most pictures never get a polygon collider: trace only when one asks.
        else sprite.PhysicsShapeSource = () => ToPivotOrigin(Trace(file).Shapes ?? [], sprite);
        return sprite;
    }

    private SpriteRaster Trace(string file)
    {
        var traced = _tracing.Load([new SpriteRequest(file, 1f)])[0];
        return traced.Succeeded ? traced : throw new InvalidDataException(traced.Error);
    }

    private static void SetSize(Sprite sprite, Vector2 natural)
    {
        sprite.PixelWidth = Math.Max(1, (int)MathF.Round(natural.X));
        sprite.PixelHeight = Math.Max(1, (int)MathF.Round(natural.Y));
    }

    /// <summary>
    /// Writes the traced collider paths of every .svg and .png under <paramref name="folder"/> as sidecars, traced
    /// afresh so a changed sprite gets its new outline. Returns the sprite files written and the failures.
    /// </summary>
    public static (List<string> Written, List<string> Errors) WriteShapes(string folder, SpritePixelCache? cache)
    {
        var files = Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .ToList();
        var batch = new SpriteRasterBatch(cache, new AlphaOutlineTracer(), readSidecars: false);
        var results = batch.Load(files.Select(f => new SpriteRequest(f, 1f)).ToList());
        var written = new List<string>();
        var errors = new List<string>();
        foreach (var r in results)
        {
            if (!r.Succeeded || r.Shapes == null) { errors.Add(r.Error ?? r.Path); continue; }
            SpriteShapeSidecar.Write(r.Path, r.Shapes);
            written.Add(r.Path);
        }
        return (written, errors);
    }

    private Vector2? KnownSize(string file)
    {
        // Reading the declared size is much cheaper than hashing the file to look its measured size up.
        if (SpriteLoader.TryDeclaredSize(file, out var declared)) return declared;
        if (_cache == null) return null;
        var key = SpritePixelCache.SourceKey(File.ReadAllBytes(file));
        return _cache.TryGetNaturalSize(key, out var size) ? size : null;
    }

    // Traced and sidecar paths have their origin at the picture's centre; colliders want it at the pivot.
    private static List<Vector2[]> ToPivotOrigin(IReadOnlyList<Vector2[]> paths, Sprite sprite)
    {
        var shift = (new Vector2(0.5f) - sprite.Pivot) * sprite.WorldSize;
        var list = new List<Vector2[]>(paths.Count);
        foreach (var path in paths)
        {
            var copy = new Vector2[path.Length];
            for (var i = 0; i < path.Length; i++) copy[i] = path[i] + shift;
            list.Add(copy);
        }
        return list;
    }
}
