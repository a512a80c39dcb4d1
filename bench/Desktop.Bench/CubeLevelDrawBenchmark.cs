using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Game;
using PutAway.Game.Testing;

namespace PutAway.Bench.Desktop;

/// <summary>
/// Frame draw time of the picture-cube level (level 32) at 540 × 960 while its cubes keep turning: one cube is
/// tapped every six frames, so three of the four are always part way through a turn, each shown as two
/// foreshortened faces.
/// </summary>
internal static class CubeLevelDrawBenchmark
{
    private const string Scene = "scenes/packs/puzzle/level32.scene.json";

    public static int Run(string[] args)
    {
        var frames = int.Parse(StartupBenchmark.Option(args, "--frames") ?? "600");
        DrawBenchmark.WholeReadBack = args.Contains("--whole-read-back");
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var cacheFolder = Directory.CreateTempSubdirectory("putaway-cube-bench-").FullName;
        try
        {
            using var game = new Microsoft.Xna.Framework.Game();
            var graphics = new GraphicsDeviceManager(game) { PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8, GraphicsProfile = GraphicsProfile.HiDef };
            ((IGraphicsDeviceManager)graphics).CreateDevice();
            var device = game.GraphicsDevice;

            using var runtime = new GameRuntime(new RuntimeOptions { Seed = 1, AssetsRoot = assets, Prefs = new MemoryPreferenceStore() });
            runtime.App.SetScreenSize(540, 960);
            var cache = new SpritePixelCache(cacheFolder);
            DesktopSpriteLoader.Install(runtime, cache);
            LoadLevel(runtime);
            var cubes = runtime.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<PictureSwipe>()).ToArray();
            // Let the level's title banner go, so that only the room and the cubes are drawn.
            for (var i = 0; i < 240; i++) runtime.Step(1f / 60);

            var frame = 0;
            var (times, calls, parts) = DrawBenchmark.MeasureFrames(runtime, device, cache, assets, frames, () => Tap(runtime, cubes, frame++));
            Console.WriteLine($"picture cubes (level 32): {cubes.Length} cubes turning in turn, {calls} draw calls a frame, {frames} frames at 540x960:");
            DrawBenchmark.Report(times, parts);
            return 0;
        }
        finally
        {
            Directory.Delete(cacheFolder, true);
        }
    }

    // The managers a level file talks to, as "Boot" holds them, then the level as the active scene.
    private static void LoadLevel(GameRuntime runtime)
    {
        LevelManagers.Load(runtime);
        runtime.Scenes.LoadScene(Scene);
        runtime.ApplyPendingNow();
        runtime.Step(1f / 60);
    }

    // A press on one cube's centre, released on the next frame; the next cube six frames later.
    private static void Tap(GameRuntime runtime, PictureSwipe[] cubes, int frame)
    {
        if (cubes.Length == 0) return;
        var cube = cubes[frame / 6 % cubes.Length];
        var p = cube.Owner.Position2D;
        // The level's camera shows 10 units of height: 96 pixels a unit at 540 × 960, y pointing down.
        var screen = new Vector2(270 + p.X * 96, 480 - p.Y * 96);
        if (frame % 6 == 0) runtime.Input.Feed.Press(screen);
        else if (frame % 6 == 1) runtime.Input.Feed.Release(screen);
    }
}
