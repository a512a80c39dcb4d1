/*
 * Times two jobs on a scene file: reading it, and loading it as the active scene. Setup writes a
 * sprite, a template and a generated scene into a temporary folder, points a runtime at that
 * folder and registers the assembly that holds Spinner, since the scene names that component by
 * type. Both benchmarks share this runtime, and Cleanup disposes it before deleting the folder.
 */
using System.Text;
using BenchmarkDotNet.Attributes;

namespace PutAway.Bench;

/// <summary>Reading a 300-object scene file (with sprites, colours, references and template copies), and loading it as the active scene.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmark
{
    private const string ScenePath = "scenes/bench.scene.json";
    private string _root = null!;
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives a run its own folder, so runs at the same time don't overwrite or delete
        // each other's files.
        _root = Path.Combine(Path.GetTempPath(), "putaway-bench-" + Guid.NewGuid().ToString("N"));
        Write("sprites/cup.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="80"><rect width="100" height="80"/></svg>""");
        Write("templates/cup.template.json", """
            { "name": "Cup", "components": [{ "type": "SpriteVisual", "sprite": "sprites/cup.svg", "sortingOrder": 2 }],
              "children": [{ "name": "Handle", "position": [0.4, 0], "components": [{ "type": "SpriteVisual", "color": "#FFCC00" }] }] }
            """);
        Write(ScenePath, BuildScene());
        _runtime = new GameRuntime(new RuntimeOptions { Clock = new ManualClock(), Seed = 1, AssetsRoot = _root });
        _runtime.Scenes.SceneFiles.RegisterAssembly(typeof(Spinner).Assembly);
        _runtime.Scenes.SceneFiles.Read(ScenePath); // sprites and the template are cached from here on
    }

    /// <summary>30 shelves of 8 items and a template copy (2 objects) each: 30 × 10 = 300 objects.</summary>
    private static string BuildScene()
    {
        var sb = new StringBuilder("{ \"objects\": [\n");
        for (var s = 0; s < 30; s++)
        {
            // In these $$ strings doubled braces insert a value and single ones are plain JSON.
            // Shelves stand six to a row: shelf 13 gets position [1, 2].
            sb.Append($$"""  { "name": "Shelf{{s}}", "position": [{{s % 6}}, {{s / 6}}], "components": [{ "type": "SpriteVisual", "sprite": "sprites/cup.svg", "sortingOrder": {{s}}, "color": [1, 1, 1, 0.5] }], "children": [""");
            for (var i = 0; i < 8; i++)
                sb.Append($$"""{ "name": "Item{{i}}", "position": [{{i * 0.1}}, 0.5], "rotation": {{i * 10}}, "scale": 0.5, "components": [{ "type": "SpriteVisual", "sprite": "sprites/cup.svg", "color": "#FF8800" }, { "type": "Spinner", "speed": {{i}} }] },""");
            // The template copy closes the shelf's children, so the items before it can all end in
            // a comma. The last shelf leaves a comma before the closing bracket too, which the
            // scene reader has to accept.
            sb.Append("""{ "template": "templates/cup.template.json", "name": "Cup", "position": [1, 1] }] },""").Append('\n');
        }
        return sb.Append("] }").ToString();
    }

    private void Write(string relative, string text)
    {
        var full = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    [Benchmark]
    public Scene ReadSceneFile() => _runtime.Scenes.SceneFiles.Read(ScenePath);

    [Benchmark]
    public Scene LoadAndActivate()
    {
        // Applying the pending load here keeps its cost inside the measured call.
        _runtime.Scenes.LoadScene(ScenePath);
        _runtime.ApplyPendingNow();
        return _runtime.Scenes.ActiveScene;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
