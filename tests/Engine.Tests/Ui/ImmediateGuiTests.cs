/*
 * Checks that labels drawn through OnGui reach the draw list with their rectangle flipped from
 * top-left to bottom-left origin. The Overlay component draws one label whose text carries the
 * screen size, so the test can read that size back.
 */
using PutAway.Engine.Testing;
using static PutAway.Engine.Tests.Ui.UiFixture;

namespace PutAway.Engine.Tests.Ui;

public class ImmediateGuiTests
{
    private sealed class Overlay : Component, IImmediateGui
    {
        public RectangleF Area;

        public void OnGui(GuiContext gui) => gui.Label(Area, $"{gui.ScreenWidth}x{gui.ScreenHeight}", 30, Color.Black);
    }

    [Theory]
    [InlineData("50,50,100,100", "50,810,100,100")]
    [InlineData("0,0,162,960", "0,0,162,960")]
    [InlineData("10,900,30,60", "10,0,30,60")]
    public void Label_rectangles_from_the_top_left_are_turned_into_bottom_left_screen_rectangles(string given, string expected)
    {
        using var host = new TestHost();
        Overlay overlay = null!;
        host.LoadScene("ui", scene =>
        {
            overlay = scene.CreateObject("Debug").AddComponent<Overlay>();
            overlay.Area = R(given);
        });
        host.Step();

        // On a 960-high screen y becomes 960 - y - height: 960 - 50 - 100 = 810.
        var label = Assert.Single(host.Runtime.Rendering.BuildDrawList().Labels);
        Assert.Equal(R(expected), label.ScreenRect);
        Assert.Equal("540x960", label.Text);
        Assert.Equal(30f, label.FontSize);

        overlay.Enabled = false;
        // No step comes between, so disabling must already count at the next build.
        Assert.Empty(host.Runtime.Rendering.BuildDrawList().Labels);
    }
}
