using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// Turns the opaque area of a sprite image into a few collider polygons: filled outlines, one per separate island,
/// with holes ignored and parts closer than <see cref="GapBridge"/> joined into one.
/// Every path is simple, counter-clockwise and has 3 to <see cref="MaxPointsPerPath"/> points, in sprite-local units:
/// origin at the image centre, y up, one unit = <see cref="PixelsPerUnit"/> source pixels. Paths come top island first.
/// Immutable once built; <see cref="Trace(RasterImage, Vector2)"/> may run on several threads at once.
/// </summary>
public sealed partial class AlphaOutlineTracer
{
    /// <summary>A pixel counts as opaque when its alpha (0–255) is at or above this.</summary>
    public int AlphaThreshold
    {
        get;
        init => field = value is >= 1 and <= 255 ? value : throw new ArgumentOutOfRangeException(nameof(AlphaThreshold), value, "Must be 1 to 255.");
    } = 128;

    /// <summary>Most points a path keeps (at least 3).</summary>
    public int MaxPointsPerPath
    {
        get;
        init => field = value >= 3 ? value : throw new ArgumentOutOfRangeException(nameof(MaxPointsPerPath), value, "Must be 3 or more.");
    } = 12;

    /// <summary>Source pixels per sprite-local unit.</summary>
    public float PixelsPerUnit
    {
        get;
        init => field = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(PixelsPerUnit), value, "Must be positive.");
    } = 100f;

    /// <summary>Islands smaller than this many square source pixels are dropped as specks.</summary>
    public float MinArea { get; init; } = 16f;

    /// <summary>How far, in source pixels, a simplified path may stray from the traced outline before points are added.</summary>
    public float Tolerance { get; init; } = 1f;

    /// <summary>
    /// Gaps and notches narrower than this, in sprite-local units, are filled, so the space between the two shoes of
    /// a pair or under the bridge of glasses belongs to the shape; 0 traces the pixels as they are.
    /// </summary>
    public float GapBridge
    {
        get;
        init => field = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(GapBridge), value, "Must be 0 or more.");
    } = 0.25f;

    /// <summary>Traces an image whose natural size equals its pixel size.</summary>
    public IReadOnlyList<Vector2[]> Trace(RasterImage image) => Trace(image, new Vector2(image.Width, image.Height));

    /// <summary>
    /// Traces an image rasterised for a sprite of <paramref name="naturalSize"/> source pixels; the paths do not depend
    /// on the raster's density beyond sub-pixel differences.
    /// </summary>
    public IReadOnlyList<Vector2[]> Trace(RasterImage image, Vector2 naturalSize)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (!(naturalSize.X > 0 && naturalSize.Y > 0))
            throw new ArgumentOutOfRangeException(nameof(naturalSize), naturalSize, "Must be positive.");
        var toSource = new Vector2(naturalSize.X / image.Width, naturalSize.Y / image.Height);
        var centre = naturalSize / 2;
        var paths = new List<Vector2[]>();
        var bridgeRadius = GapBridge / 2 * PixelsPerUnit / toSource.X;
        foreach (var loop in TraceLoops(image, bridgeRadius))
        {
            // Pixel space (y down) to source pixels, y up, so outer outlines read counter-clockwise.
            var ring = new Vector2[loop.Count];
            for (var i = 0; i < ring.Length; i++)
                ring[i] = new Vector2(loop[i].X * toSource.X, (image.Height - loop[i].Y) * toSource.Y);
            // Holes come out clockwise (negative area) and are skipped with the specks.
            var area = PolygonMath.SignedArea(ring);
            if (area <= 0 || area < MinArea)
                continue;
            if (PolygonSimplifier.Simplify(ring, Tolerance, MaxPointsPerPath) is not { } path)
                continue;
            for (var i = 0; i < path.Length; i++)
                path[i] = (path[i] - centre) / PixelsPerUnit;
            paths.Add(path);
        }
        return paths;
    }
}
