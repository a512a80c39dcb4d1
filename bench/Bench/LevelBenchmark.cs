using BenchmarkDotNet.Attributes;
using PutAway.Engine.Testing;
using PutAway.Game;

namespace PutAway.Bench;

/// <summary>
/// Each story and extra menu level headless: loading its scene file as the active scene (sprites already cached, as from the
/// second load on) and its first frame, and one steady frame once it has opened and everything lies still.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmark
{
    private GameRuntime _runtime = null!;

    /// <summary>The level scene names, "level01" and so on (short, so that the results table shows them).</summary>
    public static IEnumerable<string> Levels()
    {
        var root = AssetDatabase.FindAssetsRoot();
        return Folders.SelectMany(folder => Directory.GetFiles(Path.Combine(root, "scenes", folder), "level*.scene.json"))
            .Select(f => Path.GetFileName(f)[..^".scene.json".Length]).Order(StringComparer.Ordinal);
    }

    // The story levels, then the extra menu levels.
    private static readonly string[] Folders = ["levels", "extra"];

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    private string ScenePath =>
        Folders.Select(f => $"scenes/{f}/{Level}.scene.json").First(p => File.Exists(Path.Combine(AssetDatabase.FindAssetsRoot(), p)));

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
