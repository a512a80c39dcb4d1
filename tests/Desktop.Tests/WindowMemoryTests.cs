using PutAway.Engine.Desktop;

namespace PutAway.Desktop.Tests;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("window-memory").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // x, y, w, h on a screen sw × sh → x, y, w, h
    [InlineData(100, 50, 540, 960, 1920, 1080, 100, 50, 540, 960)]      // fits: kept as it was
    [InlineData(1500, 900, 540, 960, 1920, 1080, 1380, 120, 540, 960)]  // off the edge: moved back on
    [InlineData(0, 0, 1080, 1920, 1280, 800, 0, 0, 404, 720)]           // from a bigger screen: shrunk, shape kept
    [InlineData(-300, -40, 540, 960, 1920, 1080, 0, 0, 540, 960)]       // left of the screen: moved on
    [InlineData(10, 10, 20, 20, 1920, 1080, 10, 10, 180, 320)]          // too small to use: the smallest window
    [InlineData(10, 10, 540, 960, 0, 0, 10, 10, 540, 960)]              // unknown screen: kept
    public void A_remembered_window_is_fitted_to_the_screen_it_opens_on(int x, int y, int w, int h, int sw, int sh, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowMemory(x, y, w, h, false).FitTo(new Point(sw, sh));
        Assert.Equal(new WindowMemory(ex, ey, ew, eh, false), fitted);
    }

    [Fact]
    public void Placement_and_full_screen_come_back_and_a_broken_file_is_ignored()
    {
        var path = WindowMemory.PathIn(_folder);
        Assert.Null(WindowMemory.Load(path));
        var kept = new WindowMemory(40, 60, 800, 600, true);
        kept.Save(path);
        Assert.Equal(kept, WindowMemory.Load(path));

        foreach (var broken in new[] { "{", "null", "{\"Width\":0,\"Height\":0}", "[1,2]" })
        {
            File.WriteAllText(path, broken);
            Assert.Null(WindowMemory.Load(path));
        }
    }
}
