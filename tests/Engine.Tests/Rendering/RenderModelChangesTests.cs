/*
 * Checks the decision to skip drawing when the picture has not changed. Drawn builds a small
 * scene, steps it once and calls MarkDrawn, which gives NeedsDraw a picture to judge later lists
 * against. The tests then change one thing, or nothing, step a frame and ask NeedsDraw about a
 * freshly built list. A last test goes through the fields of DrawCommand by reflection, because
 * the comparison is only as good as the fields that Same looks at.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Rendering;

public sealed class RenderModelChangesTests
{
    private static readonly Sprite Square = new() { PixelWidth = 100, PixelHeight = 100, Name = "square" };
    /// <summary>
    /// Has the same size as Square, so swapping it in leaves the geometry alone and the change must
    /// be noticed through the sprite itself.
    /// </summary>
    private static readonly Sprite Other = new() { PixelWidth = 100, PixelHeight = 100, Name = "other" };

    /// <summary>
    /// Each name needs a matching case in the switch of the test below. A name without one would
    /// change nothing, and the assertion would fail.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved", "turned", "scaled", "tinted", "sprite swapped", "flipped", "mask interaction",
        "hidden", "object deactivated", "new visual", "camera moved", "background colour", "screen resized",
        "tween running", "redraw requested",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_picture_makes_the_next_frame_need_drawing(string change)
    {
        using var host = Drawn(out var item, out var camera);
        var v = item.GetComponent<SpriteVisual>()!;
        var rendering = host.Runtime.Rendering;
        switch (change)
        {
            case "moved": item.LocalPosition += new Vector3(0.01f, 0, 0); break;
            case "turned": item.RotateZ(1f); break;
            case "scaled": item.LocalScale = new Vector3(1.1f); break;
            // Alpha 254 is one step below full, so even a tint the eye can hardly see has to count
            // as a change.
            case "tinted": v.color = new Color(255, 255, 255, 254); break;
            case "sprite swapped": v.sprite = Other; break;
            case "flipped": v.flipX = true; break;
            case "mask interaction": v.maskInteraction = SpriteMaskInteraction.VisibleInsideMask; break;
            case "hidden": v.Enabled = false; break;
            case "object deactivated": item.SetActive(false); break;
            case "new visual": host.Runtime.Scenes.ActiveScene.CreateObject("more").AddComponent<SpriteVisual>().sprite = Square; break;
            case "camera moved": camera.Owner.LocalPosition += new Vector3(0, 0.5f, 0); break;
            case "background colour": camera.backgroundColor = Color.Pink; break;
            case "screen resized": host.Runtime.App.SetScreenSize(600, 960); break;
            // One second is long enough that the tween must still be running after the six steps
            // this test takes.
            case "tween running": item.MoveTo(new Vector3(2, 0, 0), 1f); break;
            case "redraw requested": rendering.RequestRedraw(); break;
        }
        host.Step();

        Assert.True(rendering.NeedsDraw(rendering.BuildDrawList()));
        if (change != "tween running") return;
        // A running tween keeps the picture changing every frame until it ends.
        for (var i = 0; i < 5; i++)
        {
            // Marking the current list removes the difference found so far, so the next True can
            // only come from the frame stepped after it.
            rendering.MarkDrawn(rendering.BuildDrawList());
            host.Step();
            Assert.True(rendering.NeedsDraw(rendering.BuildDrawList()));
        }
    }

    [Fact]
    public void A_still_scene_needs_no_drawing_once_drawn_until_something_changes()
    {
        using var host = Drawn(out var item, out _);
        var rendering = host.Runtime.Rendering;

        // The list was marked once, in Drawn, and that mark has to hold for all three frames
        // without being renewed.
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            Assert.False(rendering.NeedsDraw(rendering.BuildDrawList()));
        }
        // Written with the same value: nothing to draw.
        item.LocalPosition = item.LocalPosition;
        host.Step();
        Assert.False(rendering.NeedsDraw(rendering.BuildDrawList()));
    }

    [Fact]
    public void A_fresh_model_always_draws_its_first_frame()
    {
        using var host = new TestHost();
        var rendering = host.Runtime.Rendering;
        // MarkDrawn has not been called on this host, so drawing is needed even though no scene is
        // loaded.
        Assert.True(rendering.NeedsDraw(rendering.BuildDrawList()));
    }

    // A field that Same forgot would let a change go undrawn.
    [Fact]
    public void Commands_that_differ_in_any_field_are_not_the_same()
    {
        foreach (var field in typeof(DrawCommand).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            // SetValue writes into the boxed object, so the same box is kept and unboxed for the
            // comparison. With a struct variable it would change a temporary copy, and both
            // commands would stay equal.
            object boxed = new DrawCommand();
            field.SetValue(boxed, Different(field.FieldType));
            Assert.False(DrawCommand.Same(new DrawCommand(), (DrawCommand)boxed), field.Name);
        }
        // Adding 1 builds a new string at run time, so the two texts are separate objects with
        // equal content. Same must compare the text and not the reference.
        Assert.True(DrawCommand.Same(new DrawCommand { Text = "a" + 1 }, new DrawCommand { Text = "a1" }));
    }

    /// <summary>
    /// Gives a value that differs from what a new DrawCommand holds in a field of this type, for
    /// example the identity where the default matrix is all zeros. A field of an unlisted type
    /// throws, so adding one to DrawCommand forces a decision here.
    /// </summary>
    private static object Different(Type type) => type switch
    {
        _ when type == typeof(Sprite) => Square,
        _ when type == typeof(string) => "x",
        _ when type == typeof(bool) => true,
        _ when type == typeof(byte) => (byte)1,
        _ when type == typeof(float) => 1f,
        _ when type == typeof(Matrix) => Matrix.Identity,
        _ when type == typeof(Vector4) => Vector4.One,
        _ when type == typeof(Color) => Color.Red,
        _ when type == typeof(RectangleF) => new RectangleF(1, 0, 0, 0),
        _ when type.IsEnum => Enum.GetValues(type).GetValue(1)!,
        _ => throw new InvalidOperationException($"No different value for a {type.Name} field: add one here."),
    };

    /// <summary>
    /// Hands over a host whose current picture already counts as drawn. The caller owns the host
    /// and must dispose it.
    /// </summary>
    private static TestHost Drawn(out SceneObject item, out Camera camera)
    {
        var host = new TestHost();
        // A lambda cannot capture out parameters, so the scene builder fills these locals and they
        // are copied out at the end.
        SceneObject? made = null;
        Camera? cam = null;
        host.LoadScene("t", scene =>
        {
            cam = scene.CreateObject("Camera").AddComponent<Camera>();
            made = scene.CreateObject("item");
            made.AddComponent<SpriteVisual>().sprite = Square;
        });
        host.Step();
        var rendering = host.Runtime.Rendering;
        rendering.MarkDrawn(rendering.BuildDrawList());
        item = made!;
        camera = cam!;
        return host;
    }
}
