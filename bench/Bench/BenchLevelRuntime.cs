using PutAway.Engine.Testing;
using PutAway.Game;
using PutAway.Game.Testing;

namespace PutAway.Bench;

/// <summary>
/// A headless runtime on a manual clock at 540 × 960 with the long-lived managers a level talks to, as the
/// "Boot" scene holds them, for benchmarks that load level files alone.
/// </summary>
internal static class BenchLevelRuntime
{
    /// <param name="extra">Adds more components to the managers' object before the scene comes up.</param>
    public static GameRuntime Create(Action<Scene, SceneObject>? extra = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Clock = new ManualClock(), Seed = 1, Prefs = new MemoryPreferenceStore(), LogSink = new CapturedLog(),
            AssetsRoot = AssetDatabase.FindAssetsRoot(),
        });
        runtime.App.SetScreenSize(540, 960);
        LevelManagers.Load(runtime, extra);
        return runtime;
    }
}
