using PutAway.Engine.Rendering;
using static PutAway.Desktop.Tests.Rendering.RenderHarness;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class NineSliceTests
{
    private static readonly Color Outline = new(0x4a, 0x34, 0x28);
    private static readonly Color Face = new(0xff, 0xfd, 0xf8);

    // The kit's panel (120 x 128 px, corners of radius 36, a 4 px outline) sliced over a wide and a tall box:
    // the outline keeps its width on every side and the corners their radius, however far the box stretches.
    [GpuTheory]
    [InlineData(440, 200, 1f)]
    [InlineData(160, 700, 1f)]
    [InlineData(440, 300, 2f)]
    public void A_sliced_panel_keeps_its_corners_and_outline_at_any_size(int w, int h, float scale) => GpuSession.Instance.Run(device =>
    {
        using var harness = new RenderHarness(device);
        var x0 = (Width - w) / 2f;
        var y0 = (Height - h) / 2f;
        harness.Host.LoadScene("panel", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var rect = scene.CreateObject("Panel", canvas).AddComponent<UiRect>();
            rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
            rect.sizeDelta = new Vector2(w, h);
            rect.anchoredPosition = new Vector2(x0, y0);
            var image = rect.Owner.AddComponent<UiImage>();
            image.sprite = harness.Host.Runtime.Assets.Load<Sprite>("sprites/ui/panel.svg");
            image.sliceBorder = new Vector4(44, 52, 44, 44);
            image.sliceScale = scale;
        });
        harness.Draw(harness.Build());

        var top = y0 + h;
        var midY = y0 + h * 0.6f;
        // 4 px of outline at the left edge, 4 px in from the picture's edge, then the face.
        Assert.True(Near(harness.At(new Vector2(x0 + 5.5f * scale, midY)), Outline, 40), $"left outline is {harness.At(new Vector2(x0 + 5.5f * scale, midY))}");
        Assert.True(Near(harness.At(new Vector2(x0 + 12 * scale, midY)), Face, 12), $"face is {harness.At(new Vector2(x0 + 12 * scale, midY))}");
        Assert.True(Near(harness.At(new Vector2(x0 + w / 2f, top - 5.5f * scale)), Outline, 40), $"top outline is {harness.At(new Vector2(x0 + w / 2f, top - 5.5f * scale))}");
        // The top-left corner is round: its very corner is not painted, a point inside the arc is.
        Assert.True(harness.At(new Vector2(x0 + 8 * scale, top - 8 * scale)).R < 40, "the corner is painted");
        Assert.True(Near(harness.At(new Vector2(x0 + 30 * scale, top - 30 * scale)), Face, 12), $"inside the corner is {harness.At(new Vector2(x0 + 30 * scale, top - 30 * scale))}");
    });
}
