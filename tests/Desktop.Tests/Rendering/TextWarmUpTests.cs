/*
 * Compares the same text drawn with and without its glyphs made beforehand, and expects identical
 * pixels. Render does both runs, each in a fresh harness so that no glyph carries over. Its first
 * text makes the font size known, the optional warm-up follows in short slices, and the second
 * text is the one compared.
 */
using PutAway.Engine.Rendering;
using static PutAway.Desktop.Tests.Rendering.RenderHarness;

namespace PutAway.Desktop.Tests.Rendering;

public sealed class TextWarmUpTests
{
    private static readonly Color Paper = new(250, 250, 250);

    [GpuFact]
    public void Glyphs_made_ahead_leave_later_texts_looking_the_same_and_each_size_is_made_once() => GpuSession.Instance.Run(device =>
    {
        Color[] Render(bool warm)
        {
            using var h = new RenderHarness(device);
            var list = h.Build();
            list.ClearColor = Paper;
            list.Labels.Add(Text("Tidy", 40));
            h.Draw(list);
            Assert.Equal(1, h.Renderer.FontsToWarm);
            if (warm)
            {
                // The cap on rounds makes a warm-up that never finishes fail the assert below
                // instead of hanging.
                for (var i = 0; i < 10_000 && h.Renderer.FontsToWarm > 0; i++) h.Renderer.WarmUpText(TimeSpan.FromMilliseconds(1));
                Assert.Equal(0, h.Renderer.FontsToWarm);
            }
            // Letters the first text did not have, in the size already seen.
            list.Labels[0] = Text("Öl, Straße & Café 24", 40);
            h.Draw(list);
            Assert.Equal(warm ? 0 : 1, h.Renderer.FontsToWarm);
            return h.Pixels;
        }

        var plain = Render(warm: false);
        var warmed = Render(warm: true);
        // Two blank images would be equal too, so dark pixels on the light paper must first show
        // that text was drawn.
        Assert.True(plain.Count(c => c.R < 128) > 800);
        Assert.Equal(plain, warmed);
    });

    private static DrawCommand Text(string text, float size) => new()
    {
        Kind = DrawCommandKind.Text, Text = text, FontSize = size, Color = Color.Black,
        ScreenRect = new RectangleF(20, 400, 500, 100), Align = TextAlign.MiddleLeft,
    };
}
