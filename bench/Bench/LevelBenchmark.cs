using BenchmarkDotNet.Attributes;
using PutAway.Engine.Testing;
using PutAway.Game;

namespace PutAway.Bench;

/// <summary>
/// Each level of the build list (story, extra menu levels, packs) headless: loading its scene file as the active scene (sprites already cached, as from the
/// second load on) and its first frame, and one steady frame once it has opened and everything lies still.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmark
{
    private GameRuntime _runtime = null!;

    /// <summary>The level scene names, "level01" and so on (short, so that the results table shows them).</summary>
    public static IEnumerable<string> Levels() =>
        LevelPaths().Select(p => Path.GetFileName(p)[..^".scene.json".Length]);

    private static IEnumerable<string> LevelPaths()
    {
        var build = BuildList.Load(Path.Combine(AssetDatabase.FindAssetsRoot(), "scenes", "build.json"));
        return build.Entries.Select(e => e.Path).Where(p => Path.GetFileName(p).StartsWith("level", StringComparison.Ordinal));
    }

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    private string ScenePath => LevelPaths().First(p => p.EndsWith("/" + Level + ".scene.json", StringComparison.Ordinal));

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchLevelRuntime.Create();
        LoadLevel();
        for (var i = 0; i < 180; i++) _runtime.Step(1f / 60f);
    }

    // A frame follows every load, as in the game: without it the old scene's pending physics work piles up
    // over thousands of loads, a state the game never reaches.
    [Benchmark]
    public Scene LoadLevel()
    {
        _runtime.Scenes.LoadScene(ScenePath);
        _runtime.ApplyPendingNow();
        _runtime.Step(1f / 60f);
        return _runtime.Scenes.ActiveScene;
    }

    [Benchmark]
    public void SteadyFrame() => _runtime.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
