using BenchmarkDotNet.Attributes;
using PutAway.Engine.Testing;
using PutAway.Game;

namespace PutAway.Bench;

/// <summary>
/// One frame of rubbing the hint picture's cover at full speed: the pointer sweeps a circle over the
/// 340-pixel cover at 40 screen pixels a frame (2,400 px/s), and the cover's pixels change in place. The
/// reveal threshold is out of reach so every frame rubs.
/// </summary>
[MemoryDiagnoser]
public class EraseBenchmark
{
    private GameRuntime _runtime = null!;
    private Erase _erase = null!;
    private Vector2 _centre;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions
        {
            Clock = new ManualClock(), Seed = 1, Prefs = new MemoryPreferenceStore(), LogSink = new CapturedLog(),
            AssetsRoot = AssetDatabase.FindAssetsRoot(),
        });
        _runtime.App.SetScreenSize(540, 960);
        _runtime.Scenes.LoadScene("Hint", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var fill = canvas.AddComponent<UiRect>();
            fill.anchorMin = Vector2.Zero;
            fill.anchorMax = Vector2.One;
            fill.sizeDelta = Vector2.Zero;
            var cover = scene.CreateObject("Cover", canvas);
            cover.AddComponent<UiRect>().sizeDelta = new Vector2(340, 340);
            cover.AddComponent<UiImage>();
            _erase = cover.AddComponent<Erase>();
            _erase.revealFraction = 2f;
        });
        _runtime.ApplyPendingNow();
        _runtime.Step(1f / 60f);
        _centre = new Vector2(270, 480);
        _erase.Down(_centre);
    }

    [Benchmark]
    public void RubOneFrameAtFullSpeed()
    {
        // 40 px along a circle of radius 120 is a third of a radian.
        _angle += 40f / 120f;
        _erase.Draw(_centre + new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * 120f);
    }
}
