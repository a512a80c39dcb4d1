using BenchmarkDotNet.Attributes;

namespace PutAway.Bench;

/// <summary>
/// Tearing a scene down: every object of a loaded scene destroyed at the end of one frame. Each object has a
/// sprite visual and a per-frame component, and one in ten is a root with nine children. Time should grow in
/// step with the object count.
/// </summary>
[MemoryDiagnoser]
public class TeardownBenchmark
{
    private GameRuntime _runtime = null!;
    private Scene _scene = null!;

    [Params(1600, 12800)]
    public int Objects { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions { Clock = new ManualClock(), Seed = 1 });
        _runtime.App.SetScreenSize(540, 960);
        _runtime.Scenes.LoadScene("bench", scene =>
        {
            SceneObject? root = null;
            for (var i = 0; i < Objects; i++)
            {
                var obj = scene.CreateObject("O" + i, i % 10 == 0 ? null : root);
                if (i % 10 == 0) root = obj;
                obj.AddComponent<SpriteVisual>().sortingOrder = i % 50;
                obj.AddComponent<Spinner>();
            }
        });
        _runtime.ApplyPendingNow();
        _runtime.Step(1f / 60f);
        _scene = _runtime.Scenes.ActiveScene;
    }

    [Benchmark]
    public void DestroyEveryObject()
    {
        foreach (var root in _scene.RootObjects.ToArray()) _runtime.Destroy(root);
        _runtime.ApplyPendingNow();
    }

    [IterationCleanup]
    public void Cleanup() => _runtime.Dispose();
}
