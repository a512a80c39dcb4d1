using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop.Rendering;

// Pictures made before the scene that draws them opens: read or rasterised on a worker, uploaded a few at a time
// on frames that have time left, and handed to a sprite when it is first drawn at that density. Making a texture
// of its own costs more than filling it (6-9 ms for a background on llvmpipe), so that waits for a frame that
// draws nothing, or for long enough that a scene which never rests still gets it. What the next scene did not
// claim is freed with the rest at its first ReleaseUnused.
public sealed partial class SpriteTextures
{
    private readonly ConcurrentQueue<(SpriteRequest Request, SpriteRaster Raster)> _aheadRead = new();
    private readonly Dictionary<SpriteRequest, SpriteTexture> _ahead = new();
    private Task? _aheadTask;
    private float _aheadDensity;
    private int _creationWaited;
    // Taken off the queue but waiting for a frame to upload it in. Never peek at the queue instead: a peeked
    // segment keeps every item dequeued from it afterwards, and so every picture read ahead, alive.
    private (SpriteRequest Request, SpriteRaster Raster)? _aheadHeld;

    // Drawn frames a texture of its own waits for one that is not drawn.
    private const int CreationPatience = 30;

    /// <summary>Pictures made ahead and waiting for their sprites.</summary>
    public int AheadCount => _ahead.Count;

    /// <summary>True while the worker is still reading or rasterising pictures ahead.</summary>
    public bool ReadingAhead => _aheadTask is { IsCompleted: false };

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
    /// Uploads pictures read ahead until <paramref name="budget"/> is spent (at least one when any wait). On a
    /// frame that is drawn (<paramref name="drawn"/>) a picture with a texture of its own waits, up to
    /// <see cref="CreationPatience"/> calls, for one that is not.
    /// </summary>
    public void UploadAhead(GraphicsDevice device, TimeSpan budget, bool drawn = false)
    {
        if (_aheadHeld == null && _aheadRead.IsEmpty) return;
        _device = device;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < budget)
        {
            if (_aheadHeld is not { } read && !_aheadRead.TryDequeue(out read)) return;
            _aheadHeld = null;
            if (read.Raster.Image is not { } image || _ahead.ContainsKey(read.Request)) continue;
            if (GetsOwnTexture(image))
            {
                if (drawn && ++_creationWaited < CreationPatience)
                {
                    _aheadHeld = read;
                    return;
                }
                _creationWaited = 0;
            }
            _newPageSize = PageSize / 2;
            _ahead[read.Request] = Place(image);
        }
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
        foreach (var picture in _ahead.Values) Release(picture);
        _ahead.Clear();
    }
}
