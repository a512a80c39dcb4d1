using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Engine.Rendering;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// Gives every sprite in a draw list a texture rasterised from its file at the pixel density the screen needs:
/// screen pixels per source pixel, rounded up to a step of <see cref="DensityStep"/> so that resizing does not
/// rasterise again every frame. Sprites seen for the first time are rasterised at once, in parallel, before the
/// frame is drawn; sharper or smaller versions after a resize or a camera change are made on a worker thread
/// while the old texture is still drawn. Main thread only (except the worker it starts).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const float DensityStep = 0.25f;
    public const float MaxDensity = 8f;

    private readonly GraphicsDevice _device;
    private readonly SpriteRasterBatch _batch;
    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _nowSprites = new();
    private readonly List<Sprite> _laterSprites = new();
    private Task<IReadOnlyList<SpriteRaster>>? _upgrade;
    private Sprite[] _upgradeSprites = [];
    private readonly Action<string> _warn;

    public SpriteTextures(GraphicsDevice device, SpritePixelCache? cache, Action<string>? warn = null)
    {
        _device = device;
        _batch = new SpriteRasterBatch(cache);
        _warn = warn ?? (_ => { });
    }

    /// <summary>Textures made so far (first rasters and upgrades).</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>Density a sprite's texture was made at, or 0 when it has none.</summary>
    public float DensityOf(Sprite sprite) => _entries.TryGetValue(sprite, out var e) ? e.Density : 0f;

    /// <summary>Screen pixels per source pixel, rounded up to the step and kept within [step, max].</summary>
    public static float Quantize(float density)
    {
        if (!(density > 0) || !float.IsFinite(density)) return 1f;
        var stepped = MathF.Ceiling(density / DensityStep - 1e-3f) * DensityStep;
        return Math.Clamp(stepped, DensityStep, MaxDensity);
    }

    /// <summary>
    /// Makes sure every sprite the list draws has a texture; call before drawing. With <paramref name="waitForAll"/>
    /// sharper versions are made at once as well (screenshots).
    /// </summary>
    public void Prepare(DrawList list, bool waitForAll = false)
    {
        CollectUpgrade(wait: waitForAll);
        var worldPixelsPerUnit = new Vector2(list.WorldToScreen.M11, list.WorldToScreen.M12).Length();
        foreach (var c in list.World) Need(c.Sprite, worldPixelsPerUnit / MathF.Max(1e-3f, c.Sprite?.PixelsPerUnit ?? 100f));
        NeedScreen(list.Ui);
        NeedScreen(list.Labels);

        if (_nowSprites.Count > 0)
        {
            var sprites = _nowSprites.ToArray();
            _nowSprites.Clear();
            Apply(sprites, _batch.Load(Requests(sprites)));
        }
        if (_laterSprites.Count > 0 && _upgrade == null)
        {
            _upgradeSprites = _laterSprites.ToArray();
            _laterSprites.Clear();
            var requests = Requests(_upgradeSprites);
            _upgrade = Task.Run(() => _batch.Load(requests));
            if (waitForAll) CollectUpgrade(wait: true);
        }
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

    private void NeedScreen(List<DrawCommand> commands)
    {
        foreach (var c in commands)
        {
            if (c.Kind != DrawCommandKind.Sprite || c.Sprite == null) continue;
            Need(c.Sprite, MathF.Max(c.ScreenRect.Width / Math.Max(1, c.Sprite.PixelWidth), c.ScreenRect.Height / Math.Max(1, c.Sprite.PixelHeight)));
        }
    }

    private void Need(Sprite? sprite, float density)
    {
        if (sprite?.SourceFile == null) return;
        if (!_entries.TryGetValue(sprite, out var entry))
        {
            entry = new Entry();
            _entries[sprite] = entry;
        }
        if (entry.Failed) return;
        var wanted = Quantize(density);
        if (entry.Texture == null)
        {
            if (entry.Queued) { entry.Wanted = MathF.Max(entry.Wanted, wanted); return; }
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

    private void CollectUpgrade(bool wait)
    {
        if (_upgrade == null || (!wait && !_upgrade.IsCompleted)) return;
        var results = _upgrade.GetAwaiter().GetResult();
        _upgrade = null;
        Apply(_upgradeSprites, results);
    }

    private void Apply(IReadOnlyList<Sprite> sprites, IReadOnlyList<SpriteRaster> results)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var entry = _entries[sprite];
            entry.Queued = false;
            var r = results[i];
            if (r.Image is not { } image)
            {
                // A failed sharper version keeps the old texture and is not tried again at that density.
                if (entry.Texture != null) entry.Density = entry.Requested;
                else entry.Failed = true;
                _warn($"Sprite could not be drawn: {r.Error}");
                continue;
            }
            var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.Pixels);
            entry.Texture?.Dispose();
            entry.Texture = texture;
            entry.Density = entry.Requested;
            sprite.Texture = texture;
            RasterisedCount++;
        }
    }

    public void Dispose()
    {
        try { _upgrade?.Wait(); } catch (AggregateException) { }
        foreach (var (sprite, e) in _entries)
        {
            if (ReferenceEquals(sprite.Texture, e.Texture)) sprite.Texture = null;
            e.Texture?.Dispose();
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D? Texture;
        public float Density;
        public float Wanted;
        public float Requested;
        public bool Queued;
        public bool Failed;
    }
}
