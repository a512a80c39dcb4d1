/*
 * Supplies the scene builders, pointer click, draw list reader and table parsers that the UI tests
 * import statically. A test calls Canvas first, hangs Rect or Button objects under the returned
 * root inside the LoadScene callback, then steps the host before it clicks or reads commands. No
 * state is kept here; everything lives in the scene and host passed in.
 */
using System.Globalization;
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Ui;

/// <summary>Builds small UIs in code and drives them through the host's screen pointer.</summary>
internal static class UiFixture
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int order = 0)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<Canvas>().sortingOrder = order;
        return root;
    }

    /// <summary>A rectangle at (x, y) from its parent's lower-left corner, pivot at its own lower-left corner.</summary>
    public static UiRect Rect(Scene scene, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var rect = scene.CreateObject(name, parent).AddComponent<UiRect>();
        // With both anchors on one point the parent's size adds nothing, so sizeDelta is the full
        // size and anchoredPosition the plain offset.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(w, h);
        rect.anchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static UiButton Button(Scene scene, SceneObject parent, string name, float x, float y, float w, float h, Action? onClick = null)
    {
        var rect = Rect(scene, parent, name, x, y, w, h);
        // The image gives the button a rectangle to draw, which the colour tests look for.
        rect.Owner.AddComponent<UiImage>();
        var button = rect.Owner.AddComponent<UiButton>();
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    public static void Click(this TestHost host, Vector2 at)
    {
        // Press and release get a step apiece, so the UI sees them in separate frames.
        host.PressScreen(at);
        host.Step();
        host.ReleaseScreen(at);
        host.Step();
    }

    /// <summary>
    /// Builds a new draw list at the time of the call and copies its UI commands into a separate
    /// list.
    /// </summary>
    public static List<DrawCommand> UiCommands(this TestHost host) => host.Runtime.Rendering.BuildDrawList().Ui.ToList();

    /// <summary>"x,y" → vector, for readable table rows.</summary>
    public static Vector2 V(string xy)
    {
        var p = xy.Split(',');
        return new Vector2(F(p[0]), F(p[1]));
    }

    /// <summary>"x,y,w,h" → rectangle.</summary>
    public static RectangleF R(string xywh)
    {
        var p = xywh.Split(',');
        return new RectangleF(F(p[0]), F(p[1]), F(p[2]), F(p[3]));
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines whose decimal sign is a comma.
    /// </summary>
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares the four values separately and strictly, so a difference equal to the tolerance
    /// fails.
    /// </summary>
    public static void Near(RectangleF expected, RectangleF actual, float tolerance = 1e-3f)
    {
        Assert.True(
            Math.Abs(expected.X - actual.X) < tolerance && Math.Abs(expected.Y - actual.Y) < tolerance &&
            Math.Abs(expected.Width - actual.Width) < tolerance && Math.Abs(expected.Height - actual.Height) < tolerance,
            $"Expected {expected}, got {actual}");
    }
}
