using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Gives every sprite in a draw list a picture rasterised from its file at the pixel density the screen needs:
/// screen pixels per source pixel as the sprite is drawn (its object's scale included), rounded up to a step of <see cref="DensityStep"/> so that resizing does not
/// rasterise again every frame. Pictures are packed into shared atlas pages. Sprites seen for the first time are
/// rasterised at once, in parallel, before the frame is drawn; sharper or smaller versions after a resize or a
/// camera change are made on a worker thread while the old picture is still drawn. Main thread only, except
/// <see cref="Prefetch"/>.
/// </summary>
public sealed partial class SpriteTextures : IDisposable
{
    public const float DensityStep = 0.25f;
    public const float MaxDensity = 8f;
    /// <summary>Largest atlas page; pictures over half of it get a texture of their own.</summary>
    public const int PageSize = 2048;
    public const int MinPageSize = 512;
    /// <summary>
    /// Opaque pictures longer than this get a texture of their own: a background takes a page's full height and
    /// its shelf nothing else, which left half a page empty. Clamped at its edges it samples as in a page.
    /// </summary>
    public const int OwnOpaqueSide = PageSize / 4;

    private readonly SpriteRasterBatch _batch;
    private readonly Action<string> _warn;
    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _nowSprites = new();
    private readonly List<Sprite> _laterSprites = new();
    private readonly List<Sprite> _touched = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly Dictionary<SpriteRequest, SpriteRaster> _prefetched = new();
    private Task<IReadOnlyList<SpriteRaster>>? _upgrade;
    private Sprite[] _upgradeSprites = [];
    private readonly Action<Sprite, float> _need;
    private GraphicsDevice? _device;
    private int _newPageSize = PageSize;
    private int _prepared;

    public SpriteTextures(SpritePixelCache? cache, Action<string>? warn = null)
    {
        _batch = new SpriteRasterBatch(cache);
        _warn = warn ?? (_ => { });
        _need = Need;
    }

    /// <summary>Pictures made so far (first rasters and upgrades).</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>True when sharper or smaller pictures made on the worker wait for the next <see cref="Prepare"/>.</summary>
    public bool HasFinishedWork => _upgrade is { IsCompleted: true };

    /// <summary>Atlas pages in use.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Bytes of texture memory held: the atlas pages and the pictures with a texture of their own.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var page in _pages) bytes += 4L * page.Size * page.Size;
            foreach (var e in _entries.Values)
                if (e.Picture is { Page: null } own) bytes += 4L * own.Texture.Width * own.Texture.Height;
            foreach (var picture in _ahead.Values)
                if (picture.Page == null) bytes += 4L * picture.Texture.Width * picture.Texture.Height;
            return bytes;
        }
    }

    /// <summary>Density a sprite's picture was made at, or 0 when it has none.</summary>
    public float DensityOf(Sprite sprite) => _entries.TryGetValue(sprite, out var e) ? e.Density : 0f;

    /// <summary>Screen pixels per source pixel, rounded up to the step and kept within [step, max].</summary>
    public static float Quantize(float density)
    {
        if (!(density > 0) || !float.IsFinite(density)) return 1f;
        var stepped = MathF.Ceiling(density / DensityStep - 1e-3f) * DensityStep;
        return Math.Clamp(stepped, DensityStep, MaxDensity);
    }

    /// <summary>
    /// Rasterises (or reads from the cache) what the list will need, without touching the graphics device, so
    /// that it can run on a worker thread while the window is being made. Call it before the first
    /// <see cref="Prepare"/>, never at the same time.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        var densities = new Dictionary<string, float>();
        ForEachNeed(list, (sprite, density) =>
        {
            if (sprite.SourceFile != null) densities[sprite.SourceFile] = MathF.Max(density, densities.GetValueOrDefault(sprite.SourceFile));
        });
        var ordered = densities.Select(d => new SpriteRequest(d.Key, d.Value)).ToList();
        var results = _batch.Load(ordered);
        for (var i = 0; i < ordered.Count; i++) _prefetched[ordered[i]] = results[i];
    }

    /// <summary>
    /// Makes sure every sprite the list draws has a picture; call before drawing. With <paramref name="waitForAll"/>
    /// sharper versions are made at once as well (screenshots).
    /// </summary>
    public void Prepare(GraphicsDevice device, DrawList list, bool waitForAll = false)
    {
        _device = device;
        _prepared++;
        CollectUpgrade(wait: waitForAll);
        ForEachNeed(list, _need);
        foreach (var sprite in _touched) Decide(sprite);
        _touched.Clear();

        if (_nowSprites.Count > 0)
        {
            var sprites = _nowSprites.ToArray();
            _nowSprites.Clear();
            Apply(sprites, Load(Requests(sprites)));
        }
        if (_laterSprites.Count > 0 && _upgrade == null)
        {
            StartUpgrade();
            if (waitForAll) CollectUpgrade(wait: true);
        }
    }

    // A method of its own: the compiler makes a lambda's captures at the start of the method that holds it, so
    // inside Prepare it cost an allocation on every drawn frame.
    private void StartUpgrade()
    {
        _upgradeSprites = _laterSprites.ToArray();
        _laterSprites.Clear();
        var requests = Requests(_upgradeSprites);
        _upgrade = Task.Run(() => _batch.Load(requests));
    }

    private static void ForEachNeed(DrawList list, Action<Sprite, float> need)
    {
        foreach (var c in list.World)
            if (c.Sprite != null) need(c.Sprite, Quantize(WorldDensity(c, list.WorldToScreen)));
        ForEachScreenNeed(list.Ui, need);
        ForEachScreenNeed(list.Labels, need);
    }

    // Screen pixels per source pixel of a world sprite as drawn: its object's scale counts, so a big picture
    // shown small is rasterised small. The longer side decides, so a picture turned about x stays sharp. Never
    // below half the camera's own density, so that a picture growing from nothing is not blurred for long.
    private static float WorldDensity(in DrawCommand c, in Matrix worldToScreen)
    {
        var m = c.World * worldToScreen;
        var s = c.Sprite!;
        var across = new Vector2(m.M11, m.M12).Length() / Math.Max(1, s.PixelWidth);
        var up = new Vector2(m.M21, m.M22).Length() / Math.Max(1, s.PixelHeight);
        var camera = new Vector2(worldToScreen.M11, worldToScreen.M12).Length() / MathF.Max(1e-3f, s.PixelsPerUnit);
        return MathF.Max(MathF.Max(across, up), camera / 2);
    }

    private static void ForEachScreenNeed(List<DrawCommand> commands, Action<Sprite, float> need)
    {
        foreach (var c in commands)
        {
            if (c.Kind != DrawCommandKind.Sprite || c.Sprite == null) continue;
            var s = c.Sprite;
            if (c.SliceBorder != Vector4.Zero)
            {
                need(s, Quantize(c.SliceScale));
                continue;
            }
            need(s, Quantize(MathF.Max(c.ScreenRect.Width / Math.Max(1, s.PixelWidth), c.ScreenRect.Height / Math.Max(1, s.PixelHeight))));
        }
    }

    // Gathers the largest density each sprite is drawn at this frame; Decide acts on it once per sprite, so that
    // one picture drawn at two sizes is not made smaller for one and sharper for the other in turn.
    private void Need(Sprite sprite, float wanted)
    {
        if (sprite.Pixels != null)
        {
            NeedPixels(sprite);
            return;
        }
        if (sprite.SourceFile == null) return;
        if (!_entries.TryGetValue(sprite, out var entry))
        {
            entry = new Entry();
            _entries[sprite] = entry;
        }
        if (entry.LastPrepared != _prepared)
        {
            entry.LastPrepared = _prepared;
            entry.FrameWanted = wanted;
            _touched.Add(sprite);
        }
        else entry.FrameWanted = MathF.Max(entry.FrameWanted, wanted);
    }

    private void Decide(Sprite sprite)
    {
        var entry = _entries[sprite];
        var wanted = entry.FrameWanted;
        if (entry.Failed) return;
        if (entry.Picture == null)
        {
            if (entry.Queued) { entry.Wanted = MathF.Max(entry.Wanted, wanted); return; }
            if (TakeAhead(sprite, entry, wanted)) return;
            entry.Queued = true;
            entry.Wanted = wanted;
            _nowSprites.Add(sprite);
            return;
        }
        // Sharper when the screen needs more; smaller only when it needs much less, to save memory.
        var differs = wanted > entry.Density || wanted <= entry.Density / 2;
        if (!differs || entry.Queued) return;
        entry.Queued = true;
        entry.Wanted = wanted;
        _laterSprites.Add(sprite);
    }

    private IReadOnlyList<SpriteRaster> Load(SpriteRequest[] requests)
    {
        if (_prefetched.Count == 0) return _batch.Load(requests);
        var results = new SpriteRaster[requests.Length];
        var missing = new List<int>();
        for (var i = 0; i < requests.Length; i++)
        {
            if (_prefetched.Remove(requests[i], out var r)) results[i] = r;
            else missing.Add(i);
        }
        if (missing.Count > 0)
        {
            var loaded = _batch.Load(missing.Select(i => requests[i]).ToList());
            for (var k = 0; k < missing.Count; k++) results[missing[k]] = loaded[k];
        }
        return results;
    }

    private SpriteRequest[] Requests(Sprite[] sprites)
    {
        var requests = new SpriteRequest[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            var entry = _entries[sprites[i]];
            entry.Requested = entry.Wanted;
            requests[i] = new SpriteRequest(sprites[i].SourceFile!, entry.Requested);
        }
        return requests;
    }

    private void CollectUpgrade(bool wait)
    {
        if (_upgrade == null || (!wait && !_upgrade.IsCompleted)) return;
        var results = _upgrade.GetAwaiter().GetResult();
        _upgrade = null;
        Apply(_upgradeSprites, results);
    }

    /// <summary>
    /// Frees the pictures of every sprite the last <see cref="Prepare"/> did not draw (call it once a scene has
    /// been replaced): textures of their own are disposed, and an atlas page once none of its pictures is left.
    /// A sprite drawn again later is read back from the disk cache. Returns how many pictures were freed.
    /// With <paramref name="keepAhead"/> the pictures made ahead stay, for a scene that is still to come.
    /// </summary>
    public int ReleaseUnused(bool keepAhead = false)
    {
        var freed = 0;
        foreach (var (sprite, e) in _entries)
        {
            if (e.LastPrepared == _prepared || e.Queued) continue;
            if (ReferenceEquals(sprite.Texture, e.Picture)) sprite.Texture = null;
            Release(e.Picture);
            _entries.Remove(sprite);
            freed++;
        }
        if (keepAhead) return freed;
        freed += _ahead.Count;
        ReleaseAhead();
        return freed;
    }

    public void Dispose()
    {
        try { _upgrade?.Wait(); } catch (AggregateException) { }
        try { _aheadTask?.Wait(); } catch (AggregateException) { }
        foreach (var picture in _ahead.Values)
            if (picture.Page == null) picture.Texture.Dispose();
        _ahead.Clear();
        foreach (var (sprite, e) in _entries)
        {
            if (ReferenceEquals(sprite.Texture, e.Picture)) sprite.Texture = null;
            if (e.Picture?.Page == null) e.Picture?.Texture.Dispose();
        }
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        DisposePixelTextures();
        _entries.Clear();
    }

    private sealed class Entry
    {
        public SpriteTexture? Picture;
        public float Density;
        public float Wanted;
        public float Requested;
        public bool Queued;
        public bool Failed;
        public int LastPrepared;
        public float FrameWanted;
    }
}
