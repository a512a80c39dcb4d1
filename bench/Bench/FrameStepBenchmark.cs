using BenchmarkDotNet.Attributes;

namespace PutAway.Bench;

/// <summary>One steady frame of a scene with 300 objects, 100 updating components and 50 running routines.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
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
            for (var i = 0; i < 299; i++)
            {
                var parent = i % 10 == 0 ? null : scene.RootObjects[^1];
                var obj = scene.CreateObject("O" + i, parent);
                obj.LocalPosition = new Vector3(i % 17, i % 13, 0);
                obj.AddComponent<SpriteVisual>().sortingOrder = i;
                if (i < 100) obj.AddComponent<Spinner>();
                if (i >= 100 && i < 150) obj.AddComponent<Ticker>();
            }
        });
        _runtime.ApplyPendingNow();
        // Start hooks and first routine steps happen in the first frames; measure steady frames only.
        for (var i = 0; i < 120; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => _runtime.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
