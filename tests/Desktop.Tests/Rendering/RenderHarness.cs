/*
 * Renders a test scene or a hand-made draw list off screen and lets tests read single pixels back.
 * Build steps the host and collects its draw list, Draw renders a list and replaces Pixels, and
 * At, AtWorld and Count then read the last frame drawn. It must be built and used on the thread
 * that owns the graphics device, so tests do so inside GpuSession.Run.
 */
using Microsoft.Xna.Framework.Graphics;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Engine.Rendering;
using PutAway.Engine.Testing;

namespace PutAway.Desktop.Tests.Rendering;

/// <summary>A headless runtime with the desktop sprite loader, drawn by the real renderer into a render target.</summary>
internal sealed class RenderHarness : IDisposable
{
    /// <summary>
    /// At indexes Pixels with these sizes, so they must match the screen size of the list drawn.
    /// </summary>
    public const int Width = 540, Height = 960;
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "putaway-render-" + Guid.NewGuid().ToString("N"));
    private readonly FontLibrary _fonts;
    private static int _dumps;

    public RenderHarness(GraphicsDevice device)
    {
        Device = device;
        Host = new TestHost();
        var cache = new SpritePixelCache(_cache);
        DesktopSpriteLoader.Install(Host.Runtime, cache);
        _fonts = new FontLibrary(Path.Combine(Host.Runtime.Assets.Root, "fonts"));
        Renderer = new DrawListRenderer(device, _fonts);
        Textures = new SpriteTextures(cache);
    }

    public GraphicsDevice Device { get; }
    public TestHost Host { get; }
    public DrawListRenderer Renderer { get; }
    public SpriteTextures Textures { get; }
    public Color[] Pixels { get; private set; } = [];

    public DrawList Build()
    {
        Host.Step();
        return Host.Runtime.Rendering.BuildDrawList();
    }

    /// <summary>Draws the list into a stencil-capable render target and keeps its pixels.</summary>
    public void Draw(DrawList list)
    {
        // Waiting for all textures keeps a picture that is still loading from missing in the
        // frame.
        Textures.Prepare(Device, list, waitForAll: true);
        using var target = new RenderTarget2D(Device, list.ScreenWidth, list.ScreenHeight, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        Device.SetRenderTarget(target);
        Renderer.Draw(list);
        Device.SetRenderTarget(null);
        // Rows run from the top, so At turns screen y = 0 into row 959.
        Pixels = new Color[target.Width * target.Height];
        target.GetData(Pixels);
        // For looking at what a failing test saw.
        if (Environment.GetEnvironmentVariable("PUTAWAY_RENDER_DUMP") is { Length: > 0 } dump)
        {
            Directory.CreateDirectory(dump);
            using var file = File.Create(Path.Combine(dump, $"render-{++_dumps}.png"));
            target.SaveAsPng(file, target.Width, target.Height);
        }
    }

    /// <summary>The pixel at a screen point (origin bottom-left).</summary>
    public Color At(Vector2 screen) => Pixels[(Height - 1 - (int)screen.Y) * Width + (int)screen.X];

    /// <summary>
    /// Needs a main camera in the scene, as the null check is waived.
    /// </summary>
    public Color AtWorld(Vector2 world) => At(Camera.FindMain(Host.Runtime)!.WorldToScreen(world));

    public int Count(Func<Color, bool> match) => Pixels.Count(match);

    /// <summary>
    /// Compares each colour channel by itself and leaves alpha out.
    /// </summary>
    public static bool Near(Color a, Color b, int tolerance = 8) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public void Dispose()
    {
        Textures.Dispose();
        Renderer.Dispose();
        _fonts.Dispose();
        Host.Dispose();
        // The folder goes last, after the textures that were given the cache are disposed.
        if (Directory.Exists(_cache)) Directory.Delete(_cache, true);
    }
}
