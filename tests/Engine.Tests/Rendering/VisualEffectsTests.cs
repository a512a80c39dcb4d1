/*
 * Checks the effects that alter how a sprite is drawn: display scale, offset and rotation,
 * shadows, and edges continued to the border of the view. Host builds a scene with a camera at a
 * given screen size, Visual adds sprites to it, and Rect turns a draw command back into the world
 * rectangle it covers. The tests compare those rectangles with Bounds, with picking or with the
 * camera's view, as the effects must reach the picture but not the object.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Rendering;

public sealed class VisualEffectsTests
{
    private static readonly Sprite Square = new() { PixelWidth = 100, PixelHeight = 100, Name = "square" };

    /// <summary>
    /// The screen size is set before the scene loads, and the camera starts at half-height 5. A
    /// test that needs another view changes the camera afterwards.
    /// </summary>
    private static TestHost Host(Action<Scene> build, int width = 540, int height = 960)
    {
        var host = new TestHost();
        host.Runtime.App.SetScreenSize(width, height);
        host.LoadScene("t", scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>().orthographicSize = 5;
            build(scene);
        });
        return host;
    }

    private static SpriteVisual Visual(Scene scene, string name, int order, Vector2 at, Sprite? sprite = null)
    {
        var o = scene.CreateObject(name);
        o.Position = new Vector3(at, 0);
        var v = o.AddComponent<SpriteVisual>();
        v.sprite = sprite ?? Square;
        v.sortingOrder = order;
        return v;
    }

    /// <summary>
    /// Transforms two opposite corners of the unit quad, so the result is right only for commands
    /// that are not rotated. Min and Abs keep the size positive when the matrix mirrors the quad.
    /// </summary>
    private static RectangleF Rect(in DrawCommand c)
    {
        var a = Vector3.Transform(Vector3.Zero, c.World);
        var b = Vector3.Transform(new Vector3(1, 1, 0), c.World);
        return new RectangleF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Fact]
    public void Display_scale_and_shift_change_only_the_drawn_picture_and_the_shadow_lies_just_under_it()
    {
        SpriteVisual held = null!;
        using var host = Host(scene =>
        {
            // The colours identify the commands later on, and a command in none of the three
            // counts as shadow.
            Visual(scene, "below", 1, Vector2.Zero).color = Color.Blue;
            held = Visual(scene, "held", 5, new Vector2(1, 1));
            held.color = Color.Red;
            Visual(scene, "above", 9, Vector2.Zero).color = Color.Green;
            held.Owner.AddComponent<BoxCollider2D>().size = Vector2.One;
        });
        held.displayScale = new Vector2(2f);
        held.displayOffset = new Vector2(0, 0.5f);
        held.shadowColor = new Color(0, 0, 0, 80);
        held.shadowOffset = new Vector2(0.1f, -0.2f);

        var world = host.Runtime.Rendering.BuildDrawList().World;

        // One shadow takes three commands. They must follow "below" and come directly before
        // "held", or the shadow would fall under or over the wrong sprite.
        Assert.Equal(["below", "shadow", "shadow", "shadow", "held", "above"],
            world.Select(c => c.Color == Color.Blue ? "below" : c.Color == Color.Red ? "held" : c.Color == Color.Green ? "above" : "shadow"));
        var picture = Rect(world[4]);
        // The object is at (1, 1). The offset moves the picture's centre to (1, 1.5) and the scale
        // makes it 2 x 2, so its lower left corner is (0, 0.5).
        Assert.Equal(new RectangleF(0, 0.5f, 2, 2), picture);
        // The shadow starts from the shifted picture and not from the object: (1, 1.5) plus (0.1,
        // -0.2) is (1.1, 1.3). The tolerance absorbs float rounding.
        Assert.Equal(new Vector2(1.1f, 1.3f), Rect(world[1]).Center, new Vector2Comparer(1e-4f));
        Assert.Equal(new RectangleF(0.5f, 0.5f, 1, 1), held.Bounds);
        Assert.Same(held.Owner, host.Runtime.Physics.Pick(new Vector2(1.4f, 1.4f)));
        // This point lies inside the enlarged picture, which reaches to (2, 2.5), but outside the
        // collider, which ends at (1.5, 1.5). Picking must follow the collider.
        Assert.Null(host.Runtime.Physics.Pick(new Vector2(1.8f, 2.2f)));
    }

    // A 16 x 10 background seen through windows of several shapes: every point of the view is covered once.
    [Theory]
    [InlineData(540, 960, 9.6f, 2)]      // narrow, widened past the picture's height: one mirrored strip above, one below
    [InlineData(1600, 1000, 5f, 0)]      // the picture's own shape: nothing to add
    [InlineData(2400, 1000, 5f, 14)]     // wide: 4 units each side, in 7 mirrored bands of 0.6
    [InlineData(2400, 1000, 6f, 68)]     // wider and taller: 11 side bands in three rows, and the strips above and below
    [InlineData(20000, 1000, 5f, 80)]    // far too wide for small bands: the bands widen, 40 a side at most
    public void A_background_is_continued_to_every_edge_of_the_view(int width, int height, float camSize, int strips)
    {
        var background = new Sprite { PixelWidth = 1600, PixelHeight = 1000, Name = "background" };
        using var host = Host(scene => Visual(scene, "bg", -100, Vector2.Zero, background).extendEdges = true, width, height);
        // Replaces the size set by Host, and has to happen before both the view and the draw list
        // are computed. In the first row the view becomes 10.8 x 19.2 units, which leaves 4.6
        // uncovered above and below the picture.
        host.Runtime.FindFirst<Camera>()!.orthographicSize = camSize;
        var view = RenderModel.ViewRect(host.Runtime.FindFirst<Camera>()!, width, height);

        var world = host.Runtime.Rendering.BuildDrawList().World;

        // The extra command is the picture itself.
        Assert.Equal(strips + 1, world.Count);
        // Mirrored strips must take their texels from within the picture, so nothing depends on
        // how the sampler treats coordinates beyond the edge.
        Assert.All(world, c => Assert.True(c.UvRect.X is >= 0 and <= 1 && c.UvRect.Z is >= 0 and <= 1 && c.UvRect.Y is >= 0 and <= 1 && c.UvRect.W is >= 0 and <= 1));
        // Clipped to the view, the pieces neither overlap nor leave a gap.
        var area = world.Sum(c => Clipped(Rect(c), view));
        Assert.Equal(view.Width * view.Height, area, 2);
    }

    /// <summary>
    /// Area that a piece covers inside the view. A piece wholly outside gives a negative width or
    /// height and counts as 0, which the test on both also ensures when the two are negative and
    /// their product would be positive.
    /// </summary>
    private static float Clipped(RectangleF r, RectangleF view)
    {
        var w = MathF.Min(r.Right, view.Right) - MathF.Max(r.Left, view.Left);
        var h = MathF.Min(r.Top, view.Top) - MathF.Max(r.Bottom, view.Bottom);
        return w > 0 && h > 0 ? w * h : 0f;
    }

    [Fact]
    public void Effects_add_nothing_to_a_steady_frame_s_allocations()
    {
        using var host = Host(scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                var v = Visual(scene, "v" + i, i, new Vector2(i * 0.1f, 0));
                v.displayScale = new Vector2(1.07f);
                v.displayRotation = 3f;
                v.shadowColor = new Color(0, 0, 0, 60);
                // Only the first sprite continues its edges, which is enough to bring the strips
                // into the measured frames.
                v.extendEdges = i == 0;
            }
        });
        host.Runtime.Rendering.BuildDrawList();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) host.Runtime.Rendering.BuildDrawList();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
