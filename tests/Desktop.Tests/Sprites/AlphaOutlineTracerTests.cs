/*
 * Tests the tracer that turns a picture's alpha into outline polygons, in units around the image
 * centre with y up. Each test paints a mask from a small formula, traces it and checks the number
 * of paths, their points or their area. AssertSimpleCounterClockwise is the check they share: it
 * takes the winding from the sign of PolygonArea and uses Cross to find edges that meet. Turn,
 * Contains and Ellipse are plain geometry, written out here so that the results are judged
 * independently of the tracer.
 */
using Microsoft.Xna.Framework;
using PutAway.Engine.Desktop.Sprites;
using static PutAway.Desktop.Tests.Sprites.SpriteFixtures;

namespace PutAway.Desktop.Tests.Sprites;

public class AlphaOutlineTracerTests
{
    // The pixels' own outline: no gaps bridged, so inner corners stay sharp.
    private static readonly AlphaOutlineTracer Tracer = new() { PixelsPerUnit = 10, GapBridge = 0 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Filled_rectangle_gives_its_four_corners_centred_and_y_up(int density)
    {
        // 100 × 80 source pixels, opaque over x 10..60 and y 20..50 counted from the top.
        var image = Mask(100 * density, 80 * density, (x, y) => x / density is >= 10 and < 60 && y / density is >= 20 and < 50);

        var paths = Tracer.Trace(image, new Vector2(100, 80));

        var path = Assert.Single(paths);
        AssertSimpleCounterClockwise(path);
        Assert.Equal(4, path.Length);
        // The image centre (50, 40) becomes the origin and ten pixels make a unit: x 10 gives -4,
        // x 60 gives 1, y 20 gives 2 and y 50 gives -1. At density 2 the mask has twice the pixels
        // each way, but the size passed in stays 100 × 80, so the corners do not move.
        Vector2[] corners = [new(-4, -1), new(1, -1), new(1, 2), new(-4, 2)];
        Assert.All(corners, corner => Assert.Contains(path, p => Vector2.Distance(p, corner) < 0.06f));
    }

    [Fact]
    public void L_shape_gives_one_concave_path()
    {
        var image = Mask(80, 80, (x, y) => (x < 60 && y >= 60) || (x < 20 && y >= 20));

        var path = Assert.Single(Tracer.Trace(image));

        AssertSimpleCounterClockwise(path);
        Assert.Equal(6, path.Length);
        // The one right turn is the inner corner. The area is two bars of 1200 pixels less the 400
        // they share: 2000 pixels, at 100 to the square unit.
        Assert.Single(Enumerable.Range(0, path.Length), i => Turn(path, i) < 0);
        Assert.Equal(20, PolygonArea(path), 0.5);
    }

    [Theory]
    [InlineData("empty", 0)]
    [InlineData("speck", 0)]
    [InlineData("faint", 0)]
    [InlineData("two blobs", 2)]
    [InlineData("ring", 1)]
    [InlineData("diagonal pixels", 0)]
    public void Each_separate_island_gives_one_path(string picture, int expectedPaths)
    {
        // The speck has only 4 pixels, and an alpha of 127 is too faint to count as solid. The
        // ring spans pixels 6 to 34, 2.9 units a side, and the area expected of it leaves no room
        // for subtracting its hole.
        var image = picture switch
        {
            "empty" => Mask(40, 40, (_, _) => false),
            "speck" => Mask(40, 40, (x, y) => x is 10 or 11 && y is 10 or 11),
            "faint" => Alpha(40, 40, (x, y) => x is > 5 and < 35 && y is > 5 and < 35 ? (byte)127 : (byte)0),
            "two blobs" => Mask(40, 40, (x, y) => y is > 10 and < 30 && x is (> 2 and < 15) or (> 25 and < 38)),
            "ring" => Mask(40, 40, (x, y) => Math.Max(Math.Abs(x - 20), Math.Abs(y - 20)) is > 5 and < 15),
            _ => Mask(40, 40, (x, y) => x == y),
        };

        var paths = Tracer.Trace(image);

        Assert.Equal(expectedPaths, paths.Count);
        Assert.All(paths, AssertSimpleCounterClockwise);
        // The outline may cut corners by half a pixel (0.05 units here) all along its 11.6-unit edge.
        if (picture == "ring")
            Assert.InRange(PolygonArea(paths[0]), 2.9 * 2.9 - 0.58, 2.9 * 2.9);
    }

    // At 100 pixels a unit, parts nearer than a quarter unit are one shape that a finger between them still hits.
    [Theory]
    [InlineData("pair 4 px apart", 1)]
    [InlineData("pair 20 px apart", 1)]
    [InlineData("pair 40 px apart", 2)]
    [InlineData("glasses", 1)]
    public void Parts_closer_than_the_bridge_are_one_filled_shape_around_the_centre(string picture, int expectedPaths)
    {
        // The centre pixel is empty in each picture: it lies in the gap of a pair, and below the
        // bar that joins the glasses. A quarter unit is 25 pixels, so gaps of 4 and 20 close and
        // one of 40 stays open.
        var image = picture switch
        {
            "glasses" => Mask(110, 46, (x, y) => Ellipse(x, y, 24, 24, 20, 16) || Ellipse(x, y, 86, 24, 20, 16) || (x is >= 40 and < 70 && y is >= 14 and < 19)),
            _ => Mask(160, 100, (x, y) =>
            {
                var gap = int.Parse(picture.Split(' ')[1]);
                return y is >= 6 and < 94 && (x is >= 10 && x < 80 - gap / 2 || x >= 80 + gap / 2 && x < 150);
            }),
        };

        var paths = new AlphaOutlineTracer().Trace(image);

        Assert.Equal(expectedPaths, paths.Count);
        Assert.All(paths, AssertSimpleCounterClockwise);
        Assert.Equal(expectedPaths == 1, paths.Any(p => Contains(p, Vector2.Zero)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(12)]
    public void Circle_uses_up_to_the_point_cap_and_stays_on_its_edge(int maxPoints)
    {
        var image = Mask(100, 100, (x, y) => Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(50, 50)) < 40);
        var tracer = new AlphaOutlineTracer { MaxPointsPerPath = maxPoints };

        var path = Assert.Single(tracer.Trace(image));

        AssertSimpleCounterClockwise(path);
        Assert.Equal(maxPoints, path.Length);
        // The origin is the circle's centre, so a point's length is its radius; times 100 it is in
        // pixels, to compare with 40.
        Assert.All(path, p => Assert.InRange(p.Length() * 100, 39, 40.5));
    }

    // About one blob in fifty tangles under the point cap and needs the hull fallback, so many seeds are run.
    [Fact]
    public void Random_blobs_give_simple_counter_clockwise_paths_within_the_cap()
    {
        for (var seed = 1; seed <= 500; seed++)
        {
            var random = new Random(seed);
            // ToArray fixes the shapes once; left lazy, the query would draw new random ones for
            // each pixel tested. A shape's centre lies in the image and is always filled, so with
            // MinArea 0 each seed must give a path.
            var shapes = Enumerable.Range(0, random.Next(1, 8))
                .Select(_ => (X: random.Next(64), Y: random.Next(64), Rx: random.Next(1, 30), Ry: random.Next(1, 8), Turn: random.NextDouble() * Math.PI))
                .ToArray();
            var image = Mask(64, 64, (x, y) => shapes.Any(s =>
            {
                double dx = x - s.X, dy = y - s.Y;
                double u = dx * Math.Cos(s.Turn) + dy * Math.Sin(s.Turn), v = dy * Math.Cos(s.Turn) - dx * Math.Sin(s.Turn);
                return Math.Abs(u) < s.Rx && Math.Abs(v) < s.Ry;
            }));
            var tracer = new AlphaOutlineTracer { MaxPointsPerPath = random.Next(3, 13), MinArea = 0 };

            var paths = tracer.Trace(image);

            Assert.True(paths.Count > 0, $"seed {seed}: no path");
            foreach (var path in paths)
            {
                AssertSimpleCounterClockwise(path, $"seed {seed}");
                Assert.InRange(path.Length, 3, tracer.MaxPointsPerPath);
                // Half of 64 pixels is 0.32 units; the rest is slack.
                Assert.All(path, p => Assert.True(Math.Abs(p.X) <= 0.33f && Math.Abs(p.Y) <= 0.33f, $"seed {seed}: {p} is outside the image"));
            }
        }
    }

    /// <summary>
    /// Assert.All takes this overload as a method group, which an optional context parameter would
    /// not allow.
    /// </summary>
    internal static void AssertSimpleCounterClockwise(Vector2[] path) => AssertSimpleCounterClockwise(path, "");

    private static void AssertSimpleCounterClockwise(Vector2[] path, string context)
    {
        Assert.True(PolygonArea(path) > 0, $"{context} path is not counter-clockwise");
        var n = path.Length;
        for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
            {
                // Neighbouring edges share a point, which Cross would report, so they are skipped,
                // the first and last edges included. In a triangle all pairs are neighbours and
                // only the area check applies.
                var adjacent = j == i + 1 || (i == 0 && j == n - 1);
                if (!adjacent)
                    Assert.False(Cross(path[i], path[(i + 1) % n], path[j], path[(j + 1) % n]), $"{context} edges {i} and {j} of {string.Join(" ", path)} cross");
            }
    }

    /// <summary>
    /// Tells whether two segments meet, touching included. The ranges are compared first because
    /// segments on one line give side products of 0: (0,0)-(1,0) and (2,0)-(3,0) would otherwise
    /// seem to cross.
    /// </summary>
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static double Side(Vector2 p, Vector2 q, Vector2 r) => ((double)q.X - p.X) * ((double)r.Y - p.Y) - ((double)q.Y - p.Y) * ((double)r.X - p.X);
        static bool Overlap(float a0, float a1, float b0, float b1) => Math.Max(Math.Min(a0, a1), Math.Min(b0, b1)) <= Math.Min(Math.Max(a0, a1), Math.Max(b0, b1));
        if (!Overlap(a.X, b.X, c.X, d.X) || !Overlap(a.Y, b.Y, c.Y, d.Y))
            return false;
        return Side(a, b, c) * Side(a, b, d) <= 0 && Side(c, d, a) * Side(c, d, b) <= 0;
    }

    /// <summary>
    /// Cross product of the edges into and out of corner i: positive for a left turn, negative for
    /// a right one, which on a counter-clockwise path is an inner corner.
    /// </summary>
    private static double Turn(Vector2[] path, int i)
    {
        var n = path.Length;
        var a = path[(i + n - 1) % n];
        var b = path[i];
        var c = path[(i + 1) % n];
        return ((double)b.X - a.X) * ((double)c.Y - b.Y) - ((double)b.Y - a.Y) * ((double)c.X - b.X);
    }

    private static bool Ellipse(int x, int y, float cx, float cy, float rx, float ry)
    {
        float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
        return dx * dx + dy * dy < 1;
    }

    private static bool Contains(Vector2[] path, Vector2 point)
    {
        var inside = false;
        // Even-odd rule: each edge crossed to the right of the point flips the answer. The height
        // test also leaves out horizontal edges, so the division never meets zero.
        for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            if ((path[i].Y > point.Y) != (path[j].Y > point.Y)
                && point.X < (path[j].X - path[i].X) * (point.Y - path[i].Y) / (path[j].Y - path[i].Y) + path[i].X)
                inside = !inside;
        return inside;
    }

    /// <summary>
    /// Signed shoelace sum, positive when the path runs counter-clockwise with y up; the unit
    /// square taken that way gives 1.
    /// </summary>
    private static double PolygonArea(Vector2[] path)
        => Enumerable.Range(0, path.Length).Sum(i => (double)path[i].X * path[(i + 1) % path.Length].Y - (double)path[(i + 1) % path.Length].X * path[i].Y) / 2;
}
