using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// Loads many sprite files in parallel (at most one worker per processor), through the pixel cache when one is
/// given. Results come back in request order; a sprite that fails gives a failed <see cref="SpriteRaster"/> and
/// the others still load. With a tracer, each result also carries its collider paths: the sprite's sidecar when
/// it has one, else the traced outline. Blocks the calling thread until all are done; run it on a worker thread
/// to keep a window responsive.
/// </summary>
public sealed class SpriteRasterBatch
{
    private readonly SpritePixelCache? _cache;
    private readonly AlphaOutlineTracer? _tracer;
    private readonly int _maxParallelism;
    private readonly bool _readSidecars;

    /// <param name="readSidecars">False traces every outline afresh, ignoring sidecars (for writing them anew).</param>
    public SpriteRasterBatch(SpritePixelCache? cache = null, AlphaOutlineTracer? tracer = null, int maxParallelism = 0, bool readSidecars = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxParallelism);
        _cache = cache;
        _tracer = tracer;
        _readSidecars = readSidecars;
        _maxParallelism = maxParallelism == 0 ? Environment.ProcessorCount : maxParallelism;
    }

    /// <summary>Loads every request; only cancellation throws.</summary>
    public IReadOnlyList<SpriteRaster> Load(IReadOnlyList<SpriteRequest> requests, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(requests);
        var results = new SpriteRaster[requests.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = _maxParallelism, CancellationToken = cancellation };
        Parallel.For(0, requests.Count, options, i => results[i] = LoadOne(requests[i]));
        return results;
    }

    private SpriteRaster LoadOne(SpriteRequest request)
    {
        try
        {
            var source = File.ReadAllBytes(request.Path);
            var (image, naturalSize) = Rasterize(request, source);
            var sidecar = _readSidecars ? SpriteShapeSidecar.TryRead(request.Path) : null;
            var shapes = _tracer is null ? null : sidecar ?? _tracer.Trace(image, naturalSize);
            return new SpriteRaster(request.Path, image, naturalSize, shapes, null);
        }
        catch (Exception e)
        {
            return SpriteRaster.Failed(request.Path, e.Message);
        }
    }

    private (RasterImage Image, Vector2 NaturalSize) Rasterize(SpriteRequest request, byte[] source)
    {
        var isSvg = request.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        if (!isSvg && !request.Path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("a sprite must be an .svg or .png file");

        var key = _cache is null ? null : SpritePixelCache.SourceKey(source);
        var sizeKnown = false;
        if (key is not null && _cache!.TryGetNaturalSize(key, out var knownSize))
        {
            sizeKnown = true;
            var (width, height) = SvgRasterizer.PixelSizeAt(knownSize, request.Scale);
            if (_cache.TryGet(key, width, height) is { } cached)
                return (cached, knownSize);
        }

        RasterImage image;
        Vector2 naturalSize;
        if (isSvg)
        {
            using var svg = new SvgRasterizer(source);
            naturalSize = svg.NaturalSize;
            image = svg.Rasterize(request.Scale);
        }
        else
        {
            image = SvgRasterizer.DecodePng(source, request.Scale, out naturalSize);
        }
        if (key is not null)
        {
            if (!sizeKnown)
                _cache!.PutNaturalSize(key, naturalSize);
            _cache!.Put(key, image);
        }
        return (image, naturalSize);
    }
}
