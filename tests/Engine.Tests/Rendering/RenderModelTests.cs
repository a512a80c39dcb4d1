/*
 * Checks the draw list that BuildDrawList makes from a scene: which visuals and masks are in it,
 * their order, and the matrices that place them. Most tests build their scene through
 * HostWithCamera, since the world part of the list stays empty without a camera. They read the
 * list straight after loading or after a change, and step a frame only where objects are
 * deactivated or destroyed. World space has y pointing up, and a sprite of 100 pixels is one unit
 * wide.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Rendering;

public sealed class RenderModelTests
{
    /// <summary>
    /// One world unit on each side, which gives the half-unit offset between object position and
    /// quad corner used further down.
    /// </summary>
    private static readonly Sprite Square = new() { PixelWidth = 100, PixelHeight = 100, Name = "square" };

    /// <summary>
    /// The z value is a local position, so it equals world depth only while the object has no moved
    /// parent.
    /// </summary>
    private static SceneObject AddVisual(Scene scene, string name, int order, float z,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var o = scene.CreateObject(name);
        o.LocalPosition = new Vector3(0, 0, z);
        var v = o.AddComponent<SpriteVisual>();
        v.sprite = Square;
        v.sortingOrder = order;
        v.maskInteraction = mask;
        return o;
    }

    // Visuals "a" and "b" are told apart by their tints.
    private static string WorldOrder(TestHost host) =>
        string.Join(" ", host.Runtime.Rendering.BuildDrawList().World.Select(c => c.Color == Color.Red ? "a" : "b"));

    /// <summary>
    /// Adds the camera before the test's own objects, so they are created in the order in which
    /// build makes them. The caller disposes the host.
    /// </summary>
    private static TestHost HostWithCamera(Action<Scene> build)
    {
        var host = new TestHost();
        host.LoadScene("t", scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            build(scene);
        });
        return host;
    }

    [Theory]
    [InlineData(0, 1f, 0, 2f, "b a")] // same order: the farther (larger z) first
    [InlineData(0, 2f, 0, 1f, "a b")]
    [InlineData(1, 5f, 0, -5f, "b a")] // sorting order wins over depth
    [InlineData(0, -5f, 1, 5f, "a b")]
    public void Sorting_order_comes_first_and_equal_orders_are_decided_by_depth(int orderA, float zA, int orderB, float zB, string expected)
    {
        // "a" is created first in every row, so the rows that expect "b a" cannot pass through
        // creation order alone. "a" must be red, because WorldOrder calls anything else "b".
        using var host = HostWithCamera(scene =>
        {
            AddVisual(scene, "a", orderA, zA).GetComponent<SpriteVisual>()!.color = Color.Red;
            AddVisual(scene, "b", orderB, zB).GetComponent<SpriteVisual>()!.color = Color.Blue;
        });
        Assert.Equal(expected, WorldOrder(host));
    }

    [Fact]
    public void Full_ties_keep_the_order_in_which_visuals_appeared()
    {
        // All five share order 0 and depth 0, so neither sort key can separate them. A sort that
        // is not stable could shuffle them, and overlapping sprites could then swap places between
        // frames.
        using var host = HostWithCamera(scene =>
        {
            var colors = new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Cyan };
            for (var i = 0; i < colors.Length; i++)
                AddVisual(scene, "v" + i, 0, 0).GetComponent<SpriteVisual>()!.color = colors[i];
        });
        var list = host.Runtime.Rendering.BuildDrawList().World;
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Cyan }, list.Select(c => c.Color));
    }

    [Fact]
    public void Masks_come_before_every_sprite_and_masked_sprites_test_the_mask_stencil()
    {
        using var host = HostWithCamera(scene =>
        {
            AddVisual(scene, "plain", -10, 0);
            AddVisual(scene, "inside", 5, 0, SpriteMaskInteraction.VisibleInsideMask);
            AddVisual(scene, "outside", 6, 0, SpriteMaskInteraction.VisibleOutsideMask);
            // The mask is created last and still has to be first in the list: its stencil values
            // must be written before a masked sprite tests against them.
            var m = scene.CreateObject("Mask");
            m.LocalPosition = new Vector3(0, 0, 3);
            m.AddComponent<SpriteMask>().sprite = Square;
        });
        var list = host.Runtime.Rendering.BuildDrawList().World;
        Assert.Equal(DrawCommandKind.Mask, list[0].Kind);
        Assert.Equal(RenderModel.MaskStencilRef, list[0].StencilRef);
        Assert.All(list.Skip(1), c => Assert.Equal(DrawCommandKind.Sprite, c.Kind));
        // Both masked sprites carry the same reference value, and only MaskInteraction tells
        // inside from outside. The plain sprite has 0.
        Assert.Equal(new byte[] { 0, RenderModel.MaskStencilRef, RenderModel.MaskStencilRef }, list.Skip(1).Select(c => c.StencilRef));
        Assert.Equal(new[] { SpriteMaskInteraction.None, SpriteMaskInteraction.VisibleInsideMask, SpriteMaskInteraction.VisibleOutsideMask },
            list.Skip(1).Select(c => c.MaskInteraction));
    }

    [Fact]
    public void Disabled_visuals_inactive_objects_masks_without_sprite_and_destroyed_objects_are_absent()
    {
        SceneObject shown = null!, hidden = null!, parent = null!, doomed = null!;
        using var host = HostWithCamera(scene =>
        {
            shown = AddVisual(scene, "shown", 0, 0);
            hidden = AddVisual(scene, "hidden", 0, 0);
            parent = scene.CreateObject("parent");
            AddVisual(scene, "child", 0, 0).SetParent(parent);
            doomed = AddVisual(scene, "doomed", 0, 0);
            scene.CreateObject("empty mask").AddComponent<SpriteMask>();
            AddVisual(scene, "no sprite", 0, 0).GetComponent<SpriteVisual>()!.sprite = null;
        });
        // The four are shown, hidden, child and doomed. The mask without a sprite and the visual
        // without a sprite give no command.
        Assert.Equal(4, host.Runtime.Rendering.BuildDrawList().World.Count);

        hidden.GetComponent<SpriteVisual>()!.Enabled = false;
        // The child's own active flag is untouched. It must vanish because its parent is inactive.
        parent.SetActive(false);
        doomed.Destroy();
        host.Step();

        var list = host.Runtime.Rendering.BuildDrawList().World;
        Assert.Single(list);
        // The world matrix starts at the quad's lower left corner, while the object sits at the
        // centre pivot. For a square at the origin the translation is (-0.5, -0.5, 0), so adding
        // half a unit gives the object's position again.
        Assert.Equal(shown.LocalToWorldMatrix.Translation, list[0].World.Translation + new Vector3(0.5f, 0.5f, 0));

        // Enabling shows up in the next list without a step. The count is 2, shown and hidden,
        // because the child and the doomed object stay out.
        hidden.GetComponent<SpriteVisual>()!.Enabled = true;
        Assert.Equal(2, host.Runtime.Rendering.BuildDrawList().World.Count);
    }

    [Fact]
    public void Without_a_camera_the_world_is_not_drawn()
    {
        using var host = new TestHost();
        // The visual itself could be drawn, so the missing camera is the only reason for the empty
        // list. The clear colour falls back to black.
        host.LoadScene("t", scene => AddVisual(scene, "a", 0, 0));
        var list = host.Runtime.Rendering.BuildDrawList();
        Assert.Empty(list.World);
        Assert.Equal(Color.Black, list.ClearColor);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_view_matrix_maps_the_camera_view_rectangle_onto_the_whole_screen(int width, int height)
    {
        Camera camera = null!;
        using var host = new TestHost();
        host.Runtime.App.SetScreenSize(width, height);
        host.LoadScene("t", scene =>
        {
            var o = scene.CreateObject("Camera");
            // The camera is off the origin on both axes, so a matrix that ignored its position or
            // mixed up a sign would miss the corners.
            o.LocalPosition = new Vector3(3, -2, -10);
            camera = o.AddComponent<Camera>();
            camera.orthographicSize = 4;
            camera.backgroundColor = Color.Teal;
        });
        var list = host.Runtime.Rendering.BuildDrawList();
        Assert.Equal(Color.Teal, list.ClearColor);
        Assert.Equal((width, height), (list.ScreenWidth, list.ScreenHeight));

        var (center, size) = camera.ViewRect;
        Assert.Equal(8f, size.Y, 4);
        // At 540 x 960 the view is 4.5 x 8 units, from (0.75, -6) to (5.25, 2). One unit is then
        // 120 pixels on both axes.
        Assert.Equal(8f * width / height, size.X, 4);
        // The lower left corner of the view lands on (0, 0), so y grows upwards on this screen as
        // it does in the world.
        AssertMaps(center - size / 2, Vector2.Zero);
        AssertMaps(center + size / 2, new Vector2(width, height));
        AssertMaps(center, new Vector2(width, height) / 2);

        // A world square stays square on screen whatever the aspect.
        var unitX = Vector3.Transform(Vector3.UnitX, list.WorldToScreen) - Vector3.Transform(Vector3.Zero, list.WorldToScreen);
        var unitY = Vector3.Transform(Vector3.UnitY, list.WorldToScreen) - Vector3.Transform(Vector3.Zero, list.WorldToScreen);
        Assert.Equal(unitX.Length(), unitY.Length(), 3);

        // Checks the matrix against the expected pixel and against Camera.WorldToScreen, so the
        // two ways of converting a point cannot drift apart.
        void AssertMaps(Vector2 world, Vector2 screen)
        {
            // The depth of 7 must have no effect on x and y, as the projection is orthographic.
            var p = Vector3.Transform(new Vector3(world, 7f), list.WorldToScreen);
            Assert.Equal(screen.X, p.X, 2);
            Assert.Equal(screen.Y, p.Y, 2);
            Assert.Equal(camera.WorldToScreen(world), new Vector2(p.X, p.Y));
        }
    }

    [Fact]
    public void The_world_matrix_maps_the_unit_quad_onto_the_picture_with_its_pivot_and_a_turn_about_x_foreshortens_it()
    {
        // 200 x 100 pixels are 2 x 1 units, and the scale makes them 4 x 2. The pivot then lies 1
        // unit from the left and 1 from the bottom, so with the object at (1, 2) the corners are
        // (0, 1) and (4, 3).
        var wide = new Sprite { PixelWidth = 200, PixelHeight = 100, Pivot = new Vector2(0.25f, 0.5f) };
        SceneObject o = null!;
        using var host = HostWithCamera(scene =>
        {
            o = scene.CreateObject("o");
            o.LocalPosition = new Vector3(1, 2, 0);
            o.LocalScale = new Vector3(2, 2, 1);
            o.AddComponent<SpriteVisual>().sprite = wide;
        });
        var world = host.Runtime.Rendering.BuildDrawList().World[0].World;
        Assert.Equal(new Vector3(0, 1, 0), Vector3.Transform(Vector3.Zero, world));
        Assert.Equal(new Vector3(4, 3, 0), Vector3.Transform(new Vector3(1, 1, 0), world));

        o.LocalEulerAngles = new Vector3(60, 0, 0);
        // The turn must be in the matrix at once, without a step in between.
        world = host.Runtime.Rendering.BuildDrawList().World[0].World;
        var bottom = Vector3.Transform(Vector3.Zero, world);
        var top = Vector3.Transform(new Vector3(0, 1, 0), world);
        Assert.Equal(1f, top.Y - bottom.Y, 3); // 2 units tall, cos 60° = 0.5
        // The turn is about the x axis, so the width keeps its full 4 units.
        Assert.Equal(4f, Vector3.Transform(new Vector3(1, 0, 0), world).X - bottom.X, 3);
        Assert.Equal(1f, o.GetComponent<SpriteVisual>()!.Bounds.Height, 3);
    }

    [Fact]
    public void Building_a_steady_frame_allocates_nothing()
    {
        using var host = HostWithCamera(scene =>
        {
            // The remainders spread the visuals over 7 orders and 3 depths out of sequence, with
            // many full ties, so the sort has real work to do while allocations are counted.
            for (var i = 0; i < 100; i++) AddVisual(scene, "v" + i, i % 7, i % 3);
            scene.CreateObject("m").AddComponent<SpriteMask>().sprite = Square;
        });
        // The first build may still grow buffers or compile methods, so it runs before the counter
        // is read.
        host.Runtime.Rendering.BuildDrawList();
        // The counter covers only the current thread, so tests running on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) host.Runtime.Rendering.BuildDrawList();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
