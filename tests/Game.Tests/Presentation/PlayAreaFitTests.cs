using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public class PlayAreaFitTests
{
    // Screen size -> camera size for a level laid out at size 5 with its play area in x ±2.8.
    [Theory]
    [InlineData(540, 960, 5f)]       // the levels' own shape
    [InlineData(1280, 800, 5f)]      // wide: the level's size, more of the room at the sides
    [InlineData(2560, 600, 5f)]
    [InlineData(400, 960, 6.72f)]    // narrow: widened until x ±2.8 shows
    [InlineData(300, 1000, 9.333f)]
    public void A_narrow_window_widens_the_view_to_the_play_area_and_a_wide_one_keeps_the_level_s_size(int width, int height, float size)
    {
        using var host = new TestHost();
        Camera camera = null!;
        SpriteVisual background = null!, cup = null!;
        host.Runtime.App.SetScreenSize(1000, 1000);
        host.LoadScene("level", scene =>
        {
            var cam = scene.CreateObject("Main Camera");
            cam.Position = new Vector3(0, 0, -10);
            camera = cam.AddComponent<Camera>();
            camera.orthographicSize = 5;
            background = scene.CreateObject("Background").AddComponent<SpriteVisual>();
            background.sprite = new Sprite { Name = "background", PixelWidth = 1600, PixelHeight = 1000 };
            cup = scene.CreateObject("Cup").AddComponent<SpriteVisual>();
            cup.sprite = new Sprite { Name = "cup" };
            scene.CreateObject("Fit").AddComponent<PlayAreaFit>();
        });

        host.Runtime.App.SetScreenSize(width, height);
        host.Step();

        Assert.Equal(size, camera.orthographicSize, 3);
        Assert.True(camera.orthographicSize * width / height >= 2.8f - 1e-4f);
        Assert.True(background.extendEdges);
        Assert.False(cup.extendEdges);

        // Back to the levels' shape: the level's own size comes back.
        host.Runtime.App.SetScreenSize(540, 960);
        host.Step();
        Assert.Equal(5f, camera.orthographicSize, 3);
    }
}
