using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

// Pictures made before the scene that draws them opens: read or rasterised on a worker, uploaded a few at a time
// on frames that have time left, and handed to a sprite when it is first drawn at that density. A picture with a
// texture of its own goes up a band of rows at a time, so that no frame spends much more than its budget on one.
// Making that texture costs more than filling it (6-9 ms for a background on llvmpipe), so it is made on a frame
// that draws nothing, or it reuses one of the same size that the last scene let go. What the next scene did not
// claim is freed with the rest at its first ReleaseUnused.
public sealed partial class SpriteTextures
{
    private readonly ConcurrentQueue<(SpriteRequest Request, SpriteRaster Raster)> _aheadRead = new();
    private readonly Dictionary<SpriteRequest, SpriteTexture> _ahead = new();
    private Task? _aheadTask;
    private float _aheadDensity;
    private Banding? _banding;
    private readonly List<Texture2D> _spare = new();
    private int _creationWaited;
    // Learnt from each upload; a large picture on llvmpipe takes a few nanoseconds a pixel.
    private double _secondsPerPixel = 5e-9;

    private sealed record Banding(SpriteRequest Request, RasterImage Image, Texture2D Texture)
    {
        public int Row { get; set; }
    }

    /// <summary>Pictures made ahead and waiting for their sprites.</summary>
    public int AheadCount => _ahead.Count;

    /// <summary>Pictures read ahead and waiting to be uploaded.</summary>
    public int AheadWaiting => _aheadRead.Count;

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
    /// of a large one when any wait, and after that only what its expected cost leaves room for. On a frame that is
    /// drawn (<paramref name="drawn"/>) a texture of its own is made only when none of that size is spare and it has
    /// waited long for a frame that is not.
    /// </summary>
    public void UploadAhead(GraphicsDevice device, TimeSpan budget, bool drawn = false)
    {
        if (_aheadRead.IsEmpty && _banding == null)
        {
            // Spares are for the pictures being made ahead; once those are up, they are only memory.
            if (_spare.Count > 0 && _aheadTask is not { IsCompleted: false }) DropSpares();
            return;
        }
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
                var texture = TakeSpare(image.Width, image.Height);
                if (texture == null)
                {
                    if (drawn && ++_creationWaited < CreationPatience) return;
                    texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
                    first = false;
                }
                _creationWaited = 0;
                _aheadRead.TryDequeue(out _);
                _banding = new Banding(read.Request, image, texture);
                continue;
            }
            var cost = TimeSpan.FromSeconds(_secondsPerPixel * image.Width * image.Height);
            if (!first && clock.Elapsed + cost > budget) return;
            _aheadRead.TryDequeue(out _);
            var start = clock.Elapsed;
            var pages = _pages.Count;
            _newPageSize = PageSize / 2;
            _ahead[read.Request] = Place(image);
            // A new page's cost is its allocation, not the picture's pixels.
            if (_pages.Count == pages) Learn(clock.Elapsed - start, image.Width * image.Height);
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

    // Frames a texture of its own waits for one that is not drawn (a level that never rests still gets it).
    private const int CreationPatience = 30;

    private Texture2D? TakeSpare(int width, int height)
    {
        for (var i = 0; i < _spare.Count; i++)
        {
            if (_spare[i].Width != width || _spare[i].Height != height) continue;
            var texture = _spare[i];
            _spare.RemoveAt(i);
            return texture;
        }
        return null;
    }

    // A released texture of its own is kept (at most two) until the pictures being made ahead are up.
    private bool KeepSpare(Texture2D texture)
    {
        if (_spare.Count >= 2) return false;
        _spare.Add(texture);
        return true;
    }

    private void DropSpares()
    {
        foreach (var texture in _spare) texture.Dispose();
        _spare.Clear();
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
