/*
 * Checks two ways of fitting content to the window: a camera that grows on narrow screens, with
 * objects scaled to match it, and UI elements sized as a share of the screen. Both tests change
 * the screen size after the scene is built, so sizes must follow the window and not stay as first
 * computed. The camera test steps once after the change, whereas the fitter is asked directly.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Presentation;

public sealed class ScreenFittingTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(540, 960, 5f)]       // the reference aspect 0.5625
    [InlineData(1920, 1080, 5f)]     // a wide desktop window keeps the reference size
    [InlineData(432, 960, 6.125f)]   // aspect 0.45: 1.125 more
    [InlineData(300, 1000, 7.625f)]  // aspect 0.3
    public void Camera_size_and_scaled_objects_follow_the_window_aspect(int width, int height, float expectedSize)
    {
        Camera camera = null!;
        SceneObject badge = null!;
        _host.LoadScene("Level", scene =>
        {
            var cam = scene.CreateObject("Main Camera");
            camera = cam.AddComponent<Camera>();
            var scaler = cam.AddComponent<CameraSizeScaler>();
            scaler.referenceCameraSize = 5f;
            scaler.referenceAspect = 0.5625f;
            scaler.scaleMultiplyNarrow = 10f;
            badge = scene.CreateObject("Badge");
            badge.AddComponent<ScalerByCameraSize>().size = 0.2f;
        });
        _host.Step();
        Assert.Equal(5f, camera.OrthographicSize, 4);
        Assert.Equal(1f, badge.LocalScale.X, 4);

        // Below the reference aspect the size grows by the difference times 10: for 432x960, 5 +
        // (0.5625 - 0.45) * 10 = 6.125. The badge is then 0.2 * 6.125 = 1.225 in scale.
        _host.Runtime.App.SetScreenSize(width, height);
        _host.Step();

        Assert.Equal(expectedSize, camera.OrthographicSize, 4);
        Assert.Equal(new Vector3(0.2f * expectedSize), badge.LocalScale);
    }

    [Fact]
    public void Square_fitter_makes_an_element_of_equal_pixel_sides_on_any_screen()
    {
        _host.Runtime.App.SetScreenSize(1080, 1920);
        AspectSizeFitter fitter = null!;
        _host.LoadScene("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            fitter = scene.CreateObject("Button", canvas).AddComponent<AspectSizeFitter>();
            fitter.widthAspect = 0.2f;
            fitter.square = true;
        });
        Assert.Equal(new Vector2(216f, 216f), fitter.GetSize());

        // Both sides come from the width: 0.2 * 1920 = 384. GetRealSize instead takes each axis by
        // itself, giving 0.05 * 1920 = 96 and 0.5 * 1080 = 540.
        _host.Runtime.App.SetScreenSize(1920, 1080);

        Assert.Equal(384f, fitter.GetSize().X, 3);
        Assert.Equal(384f, fitter.GetSize().Y, 3);
        Assert.Equal(new Vector2(96f, 540f), AspectSizeFitter.GetRealSize(new Vector2(0.05f, 0.5f)));
    }
}
