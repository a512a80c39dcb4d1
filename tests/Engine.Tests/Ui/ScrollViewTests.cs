/*
 * Checks dragging, gliding, clamping and clipping of a scroll view. Each test builds a Strip,
 * which owns a host with a 300-wide view over 1000 pixels of buttons, and drives it with simulated
 * presses. The content's x therefore runs from 0 down to 300 - 1000 = -700. Clicks collects the
 * index of each button clicked, which tells a click from a scroll.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>A 300 × 200 scroll view at the screen's corner over a strip of five 200-wide buttons (1000 wide).</summary>
    private sealed class Strip : IDisposable
    {
        public readonly TestHost Host = new();
        public ScrollView View = null!;
        public UiRect Content = null!;
        public readonly List<int> Clicks = new();

        public Strip(bool inertia = true)
        {
            Host.LoadScene("menu", scene =>
            {
                var rect = Rect(scene, Canvas(scene), "Scroll", 0, 0, 300, 200);
                View = rect.Owner.AddComponent<ScrollView>();
                View.inertia = inertia;
                // Created with no width; the fitting layout group widens it to 5 × 200 = 1000.
                Content = Rect(scene, rect.Owner, "Content", 0, 0, 0, 200);
                Content.Owner.AddComponent<HorizontalLayoutGroup>().fitToContents = true;
                View.content = Content;
                for (var i = 0; i < 5; i++)
                {
                    // A copy for each pass, because the lambdas would otherwise share the loop
                    // variable and all report 5.
                    var index = i;
                    var button = Button(scene, Content.Owner, $"Level{i}", 0, 0, 200, 200, () => Clicks.Add(index));
                    button.Owner.AddComponent<LayoutElement>().preferredWidth = 200;
                }
            });
            // Lets the layout run before a test presses anything.
            Host.Step();
        }

        public void Drag(Vector2 from, float dx, int frames)
        {
            Host.PressScreen(from);
            Host.Step();
            for (var i = 1; i <= frames; i++)
            {
                // Spreads the distance evenly: -120 over 4 frames moves 30 pixels a frame. The
                // last move already reaches the release point, so the release itself adds no
                // motion.
                Host.MoveToScreen(from + new Vector2(dx * i / frames, 0));
                Host.Step();
            }
            Host.ReleaseScreen(from + new Vector2(dx, 0));
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(4f, true, 0f)]
    [InlineData(10f, true, 0f)]
    [InlineData(-11f, false, -11f)]
    [InlineData(-150f, false, -150f)]
    [InlineData(40f, false, 0f)]
    public void A_press_that_moves_past_ten_pixels_scrolls_instead_of_clicking(float dx, bool clicks, float contentX)
    {
        // Without inertia the content stays where the drag left it, so its x can be compared
        // exactly.
        using var strip = new Strip(inertia: false);

        strip.Drag(new Vector2(100, 100), dx, 2);

        Assert.Equal(clicks ? new[] { 0 } : Array.Empty<int>(), strip.Clicks);
        // Once past the threshold the content follows the full distance: -11 scrolls by 11, not by
        // 1. Dragging right by 40 is still a scroll, but the content is already at its limit of 0.
        Assert.Equal(contentX, strip.Content.AnchoredX, 3);
        Assert.False(strip.View.IsDragging);
    }

    [Fact]
    public void A_flick_glides_on_after_release_and_stops_at_the_end_without_overshoot()
    {
        using var strip = new Strip();

        strip.Drag(new Vector2(250, 100), -120, 4);
        var atRelease = strip.Content.AnchoredX;
        strip.Host.Step(3);
        Assert.True(strip.Content.AnchoredX < atRelease, "the strip glides on after the release");

        // A second, faster flick carries enough speed to reach the end; the limit is then checked
        // on each frame, since a bounce could be over by the last one.
        strip.Drag(new Vector2(250, 100), -240, 2);
        for (var i = 0; i < 120; i++)
        {
            strip.Host.Step();
            Assert.True(strip.Content.AnchoredX >= -700f - 1e-3f, $"overshoot to {strip.Content.AnchoredX}");
        }
        Assert.Equal(-700f, strip.Content.AnchoredX, 3);
        Assert.Equal(Vector2.Zero, strip.View.Velocity);
    }

    [Fact]
    public void Code_writing_the_content_x_stops_the_glide()
    {
        using var strip = new Strip();
        strip.Drag(new Vector2(250, 100), -100, 4);
        // Makes sure a glide is really under way, or the checks below would pass without testing
        // anything.
        Assert.NotEqual(Vector2.Zero, strip.View.Velocity);

        strip.Content.AnchoredX = -30f;
        strip.Host.Step(5);

        Assert.Equal(-30f, strip.Content.AnchoredX);
        Assert.Equal(Vector2.Zero, strip.View.Velocity);
    }

    [Fact]
    public void The_viewport_clips_drawing_and_hits_of_the_content()
    {
        using var strip = new Strip();

        // Both clicks fall on Level1, which spans 200 to 400, but x = 350 lies outside the
        // 300-wide viewport and must be ignored.
        strip.Host.Click(new Vector2(350, 100));
        strip.Host.Click(new Vector2(250, 100));

        Assert.Equal(new[] { 1 }, strip.Clicks);
        var kinds = strip.Host.UiCommands().Select(c => c.Kind).ToList();
        Assert.Equal(DrawCommandKind.ClipPush, kinds[0]);
        Assert.Equal(DrawCommandKind.ClipPop, kinds[^1]);
        // The buttons beyond the viewport are still issued as commands; the clip pair around them
        // is what hides them.
        Assert.Equal(5, kinds.Count(k => k == DrawCommandKind.Rect));
        Assert.Equal(R("0,0,300,200"), strip.Host.UiCommands()[0].ScreenRect);
    }
}
