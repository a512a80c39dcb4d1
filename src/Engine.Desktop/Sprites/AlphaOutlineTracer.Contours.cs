using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

// Marching squares over pixel centres, with a transparent ring of samples around the image so every outline closes.
// Each cell emits segments with the opaque side on their left as seen on screen; a crossing edge is shared by two
// cells, ending a segment in one and starting one in the other, which chains segments into closed loops.
public sealed partial class AlphaOutlineTracer
{
    // Hot loops run once per sprite load, mostly in a fresh process: skip the slow first JIT tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<List<Vector2>> TraceLoops(RasterImage image, float bridgeRadius)
    {
        int width = image.Width, height = image.Height, stride = width + 2;
        var alpha = PaddedAlpha(image);
        BridgeGaps(alpha, stride, height + 2, bridgeRadius);
        var next = new Dictionary<int, int>();
        var points = new Dictionary<int, Vector2>();
        var starts = new List<int>();
        var inside = new bool[4];
        var value = new float[4];
        var edge = new int[4];

        for (var cy = -1; cy < height; cy++)
        {
            for (var cx = -1; cx < width; cx++)
            {
                // Corners clockwise on screen: top-left, top-right, bottom-right, bottom-left.
                var top = (cy + 1) * stride + cx + 1;
                byte a0 = alpha[top], a1 = alpha[top + 1], a2 = alpha[top + stride + 1], a3 = alpha[top + stride];
                if (a0 == a1 && a1 == a2 && a2 == a3)
                    continue;
                value[0] = a0;
                value[1] = a1;
                value[2] = a2;
                value[3] = a3;
                var count = 0;
                for (var k = 0; k < 4; k++)
                {
                    inside[k] = value[k] >= AlphaThreshold;
                    count += inside[k] ? 1 : 0;
                }
                if (count is 0 or 4)
                    continue;

                // Edge k runs from corner k to corner k + 1: top, right, bottom, left.
                edge[0] = EdgeId(cx, cy, false, width);
                edge[1] = EdgeId(cx + 1, cy, true, width);
                edge[2] = EdgeId(cx, cy + 1, false, width);
                edge[3] = EdgeId(cx, cy, true, width);

                var saddle = count == 2 && inside[0] == inside[2];
                if (!saddle)
                {
                    int enter = -1, exit = -1;
                    for (var k = 0; k < 4; k++)
                    {
                        if (!inside[k] && inside[(k + 1) % 4]) enter = k;
                        if (inside[k] && !inside[(k + 1) % 4]) exit = k;
                    }
                    Link(enter, exit);
                    continue;
                }

                // Two opaque corners facing each other: the centre sample decides whether they join.
                var a = inside[0] ? 0 : 1;
                var joined = (value[0] + value[1] + value[2] + value[3]) / 4 >= AlphaThreshold;
                if (joined)
                {
                    Link((a + 3) % 4, (a + 2) % 4);
                    Link((a + 1) % 4, a);
                }
                else
                {
                    Link((a + 3) % 4, a);
                    Link((a + 1) % 4, (a + 2) % 4);
                }

                void Link(int from, int to)
                {
                    AddPoint(from);
                    AddPoint(to);
                    next[edge[from]] = edge[to];
                    starts.Add(edge[from]);
                }

                void AddPoint(int k)
                {
                    if (points.ContainsKey(edge[k]))
                        return;
                    int k1 = (k + 1) % 4;
                    var p0 = Corner(cx, cy, k);
                    var p1 = Corner(cx, cy, k1);
                    var t = Math.Clamp((AlphaThreshold - value[k]) / (value[k1] - value[k]), 0f, 1f);
                    points[edge[k]] = p0 + (p1 - p0) * t;
                }
            }
        }

        var loops = new List<List<Vector2>>();
        foreach (var start in starts)
        {
            if (!next.ContainsKey(start))
                continue;
            var loop = new List<Vector2>();
            var at = start;
            while (next.Remove(at, out var to))
            {
                var p = points[at];
                if (loop.Count == 0 || Vector2.DistanceSquared(loop[^1], p) > 1e-8f)
                    loop.Add(p);
                at = to;
            }
            if (loop.Count > 1 && Vector2.DistanceSquared(loop[0], loop[^1]) <= 1e-8f)
                loop.RemoveAt(loop.Count - 1);
            if (loop.Count >= 3)
                loops.Add(loop);
        }
        return loops;
    }

    // The alpha channel with a transparent one-pixel border, so cells on the rim need no bounds checks.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] PaddedAlpha(RasterImage image)
    {
        int width = image.Width, stride = width + 2;
        var alpha = new byte[stride * (image.Height + 2)];
        var pixels = image.Pixels;
        for (var y = 0; y < image.Height; y++)
        {
            var row = (y + 1) * stride + 1;
            for (int x = 0, i = y * width * 4 + 3; x < width; x++, i += 4)
                alpha[row + x] = pixels[i];
        }
        return alpha;
    }

    // Pixel centres sit at half-pixel positions, so a fully opaque border pixel's outline lands on the image edge.
    private static Vector2 Corner(int cx, int cy, int k) => k switch
    {
        0 => new Vector2(cx + 0.5f, cy + 0.5f),
        1 => new Vector2(cx + 1.5f, cy + 0.5f),
        2 => new Vector2(cx + 1.5f, cy + 1.5f),
        _ => new Vector2(cx + 0.5f, cy + 1.5f),
    };

    // Samples run from -1 to the size, so ids shift by one; vertical edges get the odd ids.
    private static int EdgeId(int x, int y, bool vertical, int width) => (((y + 1) * (width + 2)) + x + 1) * 2 + (vertical ? 1 : 0);
}
