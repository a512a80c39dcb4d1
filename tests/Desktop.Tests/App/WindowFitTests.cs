using PutAway.Engine.Desktop;

namespace PutAway.Desktop.Tests.App;

public class WindowFitTests
{
    // Screen -> the window the game opens with when no size is asked for.
    [Theory]
    [InlineData(1920, 1080, 540, 960)]   // room for the full design size
    [InlineData(2560, 1440, 540, 960)]   // never larger than the design
    [InlineData(1280, 800, 404, 720)]    // 960 would overflow: 90 % of the height
    [InlineData(1366, 768, 388, 690)]
    [InlineData(1080, 1920, 540, 960)]   // a portrait screen
    [InlineData(400, 1000, 360, 640)]    // a narrow screen: 90 % of the width decides
    [InlineData(200, 300, 180, 320)]     // a tiny screen: never below the smallest usable window
    [InlineData(0, 0, 540, 960)]         // the system could not say
    public void The_default_window_is_portrait_and_fits_the_screen_it_opens_on(int sw, int sh, int w, int h)
    {
        var size = WindowFit.DefaultSize(new Point(sw, sh));

        Assert.Equal(new Point(w, h), size);
        if (sw > 0 && w > 180) Assert.True(size.Y <= sh * WindowFit.ScreenShare && size.X <= sw * WindowFit.ScreenShare);
    }
}
