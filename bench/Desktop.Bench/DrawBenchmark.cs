using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Bench.Desktop;

/// <summary>
/// Frame draw time for many sprites with masks: building the draw list, preparing textures and drawing into a
/// 540 × 960 stencil render target, with a one-pixel read-back so the GPU's work is counted too. Two layouts:
/// "grouped", as a level has it (the masked pictures in their own sorting orders, a fifth inside and a tenth
/// outside the masks), and "alternating", the worst case, where every sprite differs from the one before.
/// The read-back copies the target's first pixel into a 1 × 1 target and reads that: reading one pixel of the
/// big target itself makes MonoGame fetch and allocate the whole 2 MB texture, which no game frame does
/// (<c>--whole-read-back</c> measures that way, for comparing with figures taken before).
/// </summary>
internal static class DrawBenchmark
{
    private static readonly string[] Pictures = ["cup", "book", "plant", "box", "picture"];

    /// <summary>Reads back from the big target itself, as the benchmark did before (<c>--whole-read-back</c>).</summary>
    public static bool WholeReadBack { get; set; }

    public static int Run(string[] args)
    {
        WholeReadBack = args.Contains("--whole-read-back");
        var count = int.Parse(StartupBenchmark.Option(args, "--sprites") ?? "200");
        var frames = int.Parse(StartupBenchmark.Option(args, "--frames") ?? "300");
        foreach (var alternating in new[] { false, true }) Measure(count, frames, alternating);
        return 0;
    }

    private static void Measure(int count, int frames, bool alternating)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var cacheFolder = Directory.CreateTempSubdirectory("putaway-draw-bench-").FullName;

        using var game = new Microsoft.Xna.Framework.Game();
        var graphics = new GraphicsDeviceManager(game) { PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8, GraphicsProfile = GraphicsProfile.HiDef };
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        var device = game.GraphicsDevice;

        using var runtime = new GameRuntime(new RuntimeOptions { Seed = 1, AssetsRoot = assets });
        runtime.App.SetScreenSize(540, 960);
        var cache = new SpritePixelCache(cacheFolder);
        DesktopSpriteLoader.Install(runtime, cache);
        var spinning = new List<SceneObject>();
        runtime.Scenes.LoadScene("bench", scene => Build(scene, count, alternating, spinning));
        runtime.Step(1f / 60);

        var (times, calls, parts) = MeasureFrames(runtime, device, cache, assets, frames, () => { foreach (var o in spinning) o.RotateZ(1f); });
        Directory.Delete(cacheFolder, true);
        Console.WriteLine($"{(alternating ? "alternating" : "grouped")}: {count} sprites, {count / 50} masks, {calls} draw calls a frame, {frames} frames at 540x960:");
        Report(times, parts);
    }

    /// <summary>
    /// Steps the runtime and draws each frame into a 540 × 960 stencil target with a one-pixel read-back, after
    /// 30 frames of warm-up; <paramref name="beforeFrame"/> runs before each step. Returns the sorted frame
    /// times, the draw calls of the last frame and the medians of its parts.
    /// </summary>
    public static (List<double> Times, int Calls, string Parts) MeasureFrames(GameRuntime runtime, GraphicsDevice device, SpritePixelCache cache,
        string assets, int frames, Action beforeFrame)
    {
        using var fonts = new FontLibrary(Path.Combine(assets, "fonts"));
        using var renderer = new DrawListRenderer(device, fonts);
        using var textures = new SpriteTextures(cache);
        using var target = new RenderTarget2D(device, 540, 960, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        using var readBack = new ReadBack(device, target, WholeReadBack);
        var times = new List<double>(frames);
        var build = new List<double>(frames);
        var prepare = new List<double>(frames);
        var submit = new List<double>(frames);
        var empty = new List<double>(frames);
        var calls = 0;
        for (var f = -30; f < frames; f++)
        {
            beforeFrame();
            runtime.Step(1f / 60);
            var clock = Stopwatch.StartNew();
            var list = runtime.Rendering.BuildDrawList();
            var built = clock.Elapsed.TotalMilliseconds;
            textures.Prepare(device, list, waitForAll: true);
            var prepared = clock.Elapsed.TotalMilliseconds;
            device.SetRenderTarget(target);
            renderer.Draw(list);
            device.SetRenderTarget(null);
            var submitted = clock.Elapsed.TotalMilliseconds;
            readBack.Wait();
            var total = clock.Elapsed.TotalMilliseconds;
            // The same target cleared and read back with nothing drawn: what any frame costs here.
            clock.Restart();
            device.SetRenderTarget(target);
            device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, 1f, 0);
            device.SetRenderTarget(null);
            readBack.Wait();
            if (f >= 0)
            {
                times.Add(total);
                build.Add(built);
                prepare.Add(prepared - built);
                submit.Add(submitted - prepared);
                empty.Add(clock.Elapsed.TotalMilliseconds);
            }
            calls = renderer.LastDrawCalls;
        }
        times.Sort();
        var parts = $"  medians: draw list {Median(build):0.00} ms, textures {Median(prepare):0.00} ms, submit {Median(submit):0.00} ms, " +
            $"GPU and read-back {Median(times) - Median(build) - Median(prepare) - Median(submit):0.00} ms; empty frame {Median(empty):0.00} ms";
        return (times, calls, parts);
    }

    // Waits for the GPU to finish the target by reading one of its pixels back.
    private sealed class ReadBack(GraphicsDevice device, RenderTarget2D target, bool whole) : IDisposable
    {
        private readonly RenderTarget2D _pixel = new(device, 1, 1, false, SurfaceFormat.Color, DepthFormat.None);
        private readonly SpriteBatch _copy = new(device);
        private readonly Color[] _probe = new Color[1];

        public void Wait()
        {
            if (whole)
            {
                target.GetData(0, new Rectangle(0, 0, 1, 1), _probe, 0, 1);
                return;
            }
            device.SetRenderTarget(_pixel);
            _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            _copy.Draw(target, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), Color.White);
            _copy.End();
            device.SetRenderTarget(null);
            _pixel.GetData(_probe);
        }

        public void Dispose()
        {
            _copy.Dispose();
            _pixel.Dispose();
        }
    }

    public static void Report(List<double> times, string parts)
    {
        Console.WriteLine($"  median {times[times.Count / 2]:0.00} ms, 95th percentile {times[(int)(times.Count * 0.95)]:0.00} ms, best {times[0]:0.00} ms (aim: at most 4 ms)");
        Console.WriteLine(parts);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static void Build(Scene scene, int count, bool alternating, List<SceneObject> spinning)
    {
        var runtime = scene.Runtime;
        scene.CreateObject("camera").AddComponent<Camera>();
        var sprites = Pictures.Select(p => runtime.Assets.Load<Sprite>($"sprites/showcase/{p}.svg")).ToArray();
        var mask = runtime.Assets.Load<Sprite>("sprites/showcase/round-mask.svg");
        for (var i = 0; i < count / 50; i++)
        {
            var m = scene.CreateObject("mask");
            m.LocalPosition = new Vector3(runtime.Random.Range(-2f, 2f), runtime.Random.Range(-4f, 4f), 0);
            m.AddComponent<SpriteMask>().sprite = mask;
        }
        for (var i = 0; i < count; i++)
        {
            var o = scene.CreateObject("sprite");
            o.LocalPosition = new Vector3(runtime.Random.Range(-2.5f, 2.5f), runtime.Random.Range(-4.5f, 4.5f), runtime.Random.Range(-1f, 1f));
            o.LocalScale = new Vector3(runtime.Random.Range(0.4f, 1f));
            var v = o.AddComponent<SpriteVisual>();
            v.sprite = sprites[i % sprites.Length];
            if (alternating)
            {
                v.sortingOrder = runtime.Random.Range(0, 5);
                v.maskInteraction = (SpriteMaskInteraction)(i % 3);
            }
            else
            {
                v.maskInteraction = i % 10 < 2 ? SpriteMaskInteraction.VisibleInsideMask : i % 10 == 2 ? SpriteMaskInteraction.VisibleOutsideMask : SpriteMaskInteraction.None;
                v.sortingOrder = v.maskInteraction == SpriteMaskInteraction.None ? runtime.Random.Range(0, 5) : 5 + (int)v.maskInteraction;
            }
            if (i % 4 == 0) spinning.Add(o);
        }
    }
}
