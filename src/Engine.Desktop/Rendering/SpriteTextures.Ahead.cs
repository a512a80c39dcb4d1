using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

// Pictures made before the scene that draws them opens: read or rasterised on a worker, uploaded a few at a time
// on frames that have time left, and handed to a sprite when it is first drawn at that density. A picture with a
// texture of its own goes up a band of rows at a time, so that no frame spends much more than its budget on one.
// What the next scene did not claim is freed with the rest at its first ReleaseUnused.
public sealed partial class SpriteTextures
{
    private readonly ConcurrentQueue<(SpriteRequest Request, SpriteRaster Raster)> _aheadRead = new();
    private readonly Dictionary<SpriteRequest, SpriteTexture> _ahead = new();
    private Task? _aheadTask;
    private float _aheadDensity;
    private Banding? _banding;
    // Learnt from each upload; a large picture on llvmpipe takes a few nanoseconds a pixel.
    private double _secondsPerPixel = 5e-9;

    private sealed record Banding(SpriteRequest Request, RasterImage Image, Texture2D Texture)
    {
        public int Row { get; set; }
    }

    /// <summary>Pictures made ahead and waiting for their sprites.</summary>
    public int AheadCount => _ahead.Count;

    /// <summary>True while a large picture made ahead is part way up.</summary>
    public bool IsUploadingAhead => _banding != null;

    /// <summary>
    /// Starts reading (or rasterising) these sprite files at <paramref name="density"/> on a worker thread, for a
    /// scene that will open later. Does nothing while an earlier call is still reading.
    /// </summary>
    public void PrefetchAhead(IReadOnlyList<string> sourceFiles, float density) => PrefetchAhead(() => sourceFiles, density);

    /// <summary>
    /// As above, with the files found on the worker too (finding them reads scene files, which the frame that
    /// switches scenes has no time for).
    /// </summary>
    public void PrefetchAhead(Func<IReadOnlyList<string>> findSourceFiles, float density)
    {
        if (_aheadTask is { IsCompleted: false }) return;
        _aheadDensity = Quantize(density);
        var aheadDensity = _aheadDensity;
        var made = _ahead.Count == 0 ? null : _ahead.Keys.ToHashSet();
        // Pictures on screen now (the long-lived interface) stay when the scene changes: nothing to make for them.
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (sprite, e) in _entries)
            if (e.Picture != null && e.Density >= aheadDensity && sprite.SourceFile != null) drawn.Add(sprite.SourceFile);
        _aheadTask = Task.Run(() =>
        {
            // One at a time, so that the frames going on meanwhile keep the other processors.
            foreach (var file in findSourceFiles())
            {
                var r = new SpriteRequest(file, aheadDensity);
                if (made?.Contains(r) == true || drawn.Contains(file)) continue;
                _aheadRead.Enqueue((r, _batch.Load([r])[0]));
            }
        });
    }

    /// <summary>
    /// Uploads pictures read ahead until <paramref name="budget"/> is spent: at least one atlas picture or one band
    /// of a large one when any wait, and after that only what its expected cost leaves room for.
    /// </summary>
    public void UploadAhead(GraphicsDevice device, TimeSpan budget)
    {
        if (_aheadRead.IsEmpty && _banding == null) return;
        _device = device;
        var clock = Stopwatch.StartNew();
        var first = true;
        while (clock.Elapsed < budget)
        {
            if (_banding != null)
            {
                UploadBand(_banding, first ? budget : budget - clock.Elapsed);
                first = false;
                if (_banding != null) return;
                continue;
            }
            if (!_aheadRead.TryPeek(out var read)) return;
            if (read.Raster.Image is not { } image || _ahead.ContainsKey(read.Request))
            {
                _aheadRead.TryDequeue(out _);
                continue;
            }
            if (TakesOwnTexture(image))
            {
                _aheadRead.TryDequeue(out _);
                _banding = new Banding(read.Request, image, new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color));
                continue;
            }
            var cost = TimeSpan.FromSeconds(_secondsPerPixel * image.Width * image.Height);
            if (!first && clock.Elapsed + cost > budget) return;
            _aheadRead.TryDequeue(out _);
            var start = clock.Elapsed;
            _newPageSize = PageSize / 2;
            _ahead[read.Request] = Place(image);
            Learn(clock.Elapsed - start, image.Width * image.Height);
            first = false;
        }
    }

    // Enough rows for the time left (at least a few), and the picture is handed over once its last row is up.
    private void UploadBand(Banding b, TimeSpan left)
    {
        var image = b.Image;
        var rows = (int)Math.Clamp(left.TotalSeconds / (_secondsPerPixel * image.Width), 8, image.Height - b.Row);
        var clock = Stopwatch.StartNew();
        b.Texture.SetData(0, new Rectangle(0, b.Row, image.Width, rows), image.Pixels, b.Row * image.Width * 4, rows * image.Width * 4);
        Learn(clock.Elapsed, rows * image.Width);
        b.Row += rows;
        if (b.Row < image.Height) return;
        _banding = null;
        _ahead[b.Request] = new SpriteTexture(b.Texture, new Rectangle(0, 0, image.Width, image.Height), null, image.VisibleBounds, image.IsOpaque);
    }

    private void Learn(TimeSpan took, int pixels)
    {
        // Small uploads are mostly call overhead; they would make large ones look cheap.
        if (pixels < 64 * 64) return;
        _secondsPerPixel = 0.7 * _secondsPerPixel + 0.3 * (took.TotalSeconds / pixels);
    }

    // A sprite drawn for the first time takes a picture made ahead for its file when that is sharp enough; one
    // much sharper than needed is replaced by a smaller one later, like after a resize.
    private bool TakeAhead(Sprite sprite, Entry entry, float wanted)
    {
        if (_ahead.Count == 0 || wanted > _aheadDensity
            || !_ahead.Remove(new SpriteRequest(sprite.SourceFile!, _aheadDensity), out var picture)) return false;
        entry.Picture = picture;
        entry.Density = entry.Requested = _aheadDensity;
        sprite.Texture = picture;
        return true;
    }

    private void ReleaseAhead()
    {
        _banding?.Texture.Dispose();
        _banding = null;
        foreach (var picture in _ahead.Values) Release(picture);
        _ahead.Clear();
    }
}
