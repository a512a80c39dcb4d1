using System.Runtime.CompilerServices;

namespace PutAway.Engine.Desktop.Sprites;

// Morphological closing of the opaque mask: grow it by a radius, then shrink it back by the same radius. Parts that
// stand closer than twice the radius (a pair of shoes, the lenses of glasses) join, and narrow notches fill, so a
// finger between them still lands on the object; convex outlines come back where they were.
public sealed partial class AlphaOutlineTracer
{
    private const float Far = 1e20f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BridgeGaps(byte[] alpha, int stride, int rows, float radius)
    {
        if (radius < 0.5f) return;
        var pad = (int)MathF.Ceiling(radius) + 1;
        int w = stride + 2 * pad, h = rows + 2 * pad;
        var field = new float[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                int sx = x - pad, sy = y - pad;
                var opaque = sx >= 0 && sx < stride && sy >= 0 && sy < rows && alpha[sy * stride + sx] >= AlphaThreshold;
                field[y * w + x] = opaque ? 0f : Far;
            }
        var r2 = radius * radius;
        SquaredDistances(field, w, h);
        // Grown: within the radius of something opaque. Then the distance from outside the grown mask.
        for (var i = 0; i < field.Length; i++) field[i] = field[i] <= r2 ? Far : 0f;
        SquaredDistances(field, w, h);
        for (var sy = 0; sy < rows; sy++)
            for (var sx = 0; sx < stride; sx++)
            {
                var i = sy * stride + sx;
                if (alpha[i] < AlphaThreshold && field[(sy + pad) * w + sx + pad] > r2) alpha[i] = 255;
            }
    }

    // Exact squared Euclidean distance to the nearest zero, in place: one pass along rows, one along columns.
    private static void SquaredDistances(float[] field, int w, int h)
    {
        var n = Math.Max(w, h);
        var line = new float[n];
        var result = new float[n];
        var hull = new int[n];
        var bounds = new float[n + 1];
        for (var y = 0; y < h; y++)
        {
            Array.Copy(field, y * w, line, 0, w);
            Lower(line, w, result, hull, bounds);
            Array.Copy(result, 0, field, y * w, w);
        }
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++) line[y] = field[y * w + x];
            Lower(line, h, result, hull, bounds);
            for (var y = 0; y < h; y++) field[y * w + x] = result[y];
        }
    }

    // Lower envelope of the parabolas (q - p)² + f(p) over one line.
    private static void Lower(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, v[k], q);
            // z[0] is minus infinity, so this stops at the first parabola at the latest.
            while (s <= z[k])
            {
                k--;
                s = Meet(f, v[k], q);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (q - p) * (float)(q - p) + f[p];
        }
    }

    // Where the parabolas rooted at p and q (p < q) cross.
    private static float Meet(float[] f, int p, int q) => ((f[q] + (float)q * q) - (f[p] + (float)p * p)) / (2f * (q - p));
}
