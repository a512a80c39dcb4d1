using BenchmarkDotNet.Attributes;
using PutAway.Engine.Testing;
using PutAway.Game;

namespace PutAway.Bench;

/// <summary>
/// A story level's steady frame with the game's feel at work: an object held up (lift, shadow, grab cursor),
/// the level banner and the win celebration playing (kept running for the whole measurement), the play-area
/// fit and the background continued to the edges.
/// </summary>
[MemoryDiagnoser]
public class HandFeelBenchmark
{
    private GameRuntime _runtime = null!;

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    public static IEnumerable<string> Levels() => LevelBenchmark.Levels();

    [GlobalSetup]
    public void Setup()
    {
        LevelMoments moments = null!;
        _runtime = BenchLevelRuntime.Create((scene, managers) =>
        {
            managers.AddComponent<HandFeel>();
            managers.AddComponent<PlayAreaFit>();
            var canvas = scene.CreateObject("Canvas", managers);
            canvas.AddComponent<Canvas>();
            var fill = canvas.AddComponent<UiRect>();
            fill.anchorMin = Vector2.Zero;
            fill.anchorMax = Vector2.One;
            fill.sizeDelta = Vector2.Zero;
            var holder = scene.CreateObject("LevelMoments", canvas);
            holder.AddComponent<UiRect>().sizeDelta = new Vector2(540, 960);
            moments = holder.AddComponent<LevelMoments>();
            moments.celebrationSeconds = float.MaxValue;
        });
        _runtime.Scenes.LoadScene($"scenes/levels/{Level}.scene.json");
        _runtime.ApplyPendingNow();
        for (var i = 0; i < 180; i++) _runtime.Step(1f / 60f);

        // Hold the first object that takes the pointer, and play the celebration over it.
        foreach (var p in _runtime.FindAll<PickupObject>())
        {
            var at = Camera.FindMain(_runtime)!.WorldToScreen(p.Owner.Position2D);
            _runtime.Input.Feed.Press(at);
            _runtime.Step(1f / 60f);
            if (p.IsPickedUp) break;
            _runtime.Input.Feed.Release(at);
            _runtime.Step(1f / 60f);
        }
        _runtime.FindFirst<NextLevel>()?.OnWinEvent.Raise();
        for (var i = 0; i < 60; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void SteadyFrameWithFeel() => _runtime.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
