/*
 * Times a frame step plus the building of its draw list on one runtime that keeps its state
 * between calls. Setup creates the scene in code, applies it, starts the tweens on the objects
 * that now exist, and runs 300 frames before measurement begins.
 */
using BenchmarkDotNet.Attributes;

namespace PutAway.Bench;

/// <summary>
/// One frame step with the engine systems busy: 200 sprites, 50 physics bodies (falling onto a shelf, then
/// resting) and 100 running tweens, plus building the frame's draw list.
/// </summary>
[MemoryDiagnoser]
public class SystemsFrameBenchmark
{
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions { Clock = new ManualClock(), Seed = 1 });
        _runtime.App.SetScreenSize(540, 960);
        _runtime.Scenes.LoadScene("bench", scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            var shelf = scene.CreateObject("Shelf");
            shelf.LocalPosition = new Vector3(0, -4, 0);
            shelf.AddComponent<BoxCollider2D>().size = new Vector2(40, 0.5f);
            var picture = new Sprite { Name = "box", PixelWidth = 50, PixelHeight = 50 };
            for (var i = 0; i < 200; i++)
            {
                var obj = scene.CreateObject("S" + i);
                // Integer division makes rows of 20, with x from -10 to 9: object 45 lands at x
                // -5, y 2.2. The bodies, S0 to S49, fill the lowest two and a half rows, and the
                // shelf is wide enough to lie under them.
                obj.LocalPosition = new Vector3(i % 20 - 10, i / 20 * 1.1f, 0);
                var visual = obj.AddComponent<SpriteVisual>();
                visual.sortingOrder = i % 7;
                visual.sprite = picture;
                if (i < 50)
                {
                    obj.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
                    obj.AddComponent<Body2D>();
                }
            }
        });
        _runtime.ApplyPendingNow();
        foreach (var root in _runtime.Scenes.ActiveScene.RootObjects)
        {
            // Picks S100 to S199, so the tweens don't turn physics bodies. Shelf also starts with
            // S and needs its own test, or int.Parse would throw on "helf".
            if (!root.Name.StartsWith("S") || root.Name == "Shelf" || int.Parse(root.Name[1..]) < 100) continue;
            // The warm-up lasts five seconds and a turn two, so a tween without endless loops
            // would end before measurement.
            root.RotateZBy(360f, 2f).SetEase(Ease.Linear).SetLoops(-1);
        }
        // Let the bodies fall and settle; measure steady frames.
        for (var i = 0; i < 300; i++)
        {
            _runtime.Step(1f / 60f);
            _runtime.Rendering.BuildDrawList();
        }
    }

    [Benchmark]
    public void StepAndBuildDrawList()
    {
        _runtime.Step(1f / 60f);
        _runtime.Rendering.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
