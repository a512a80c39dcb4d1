using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.Engine.Desktop;

/// <summary>
/// What the window needs that can be made before it exists: the runtime with its first scene loaded, the fonts,
/// the first scene's pictures read from the sprite cache, and the sound device opened. <see cref="Begin"/> makes them on a worker thread
/// while the window and its GL context are being created, which is most of a cold start.
/// </summary>
public sealed class DesktopStartup
{
    private DesktopStartup(GameRuntime runtime, FontLibrary fonts, SpriteTextures textures, SpritePixelCache? cache)
    {
        Runtime = runtime;
        Fonts = fonts;
        Textures = textures;
        Cache = cache;
    }

    public GameRuntime Runtime { get; }
    public FontLibrary Fonts { get; }
    public SpriteTextures Textures { get; }
    public SpritePixelCache? Cache { get; }

    /// <summary>
    /// Starts making the runtime (through <paramref name="createRuntime"/>, which asks for the first scene), loads
    /// that scene at the window's size, the fonts and the scene's pictures, off the calling thread. The runtime is
    /// handed to the main thread when the task completes and must not be used elsewhere before.
    /// </summary>
    public static Task<DesktopStartup> Begin(Func<GameRuntime> createRuntime, DesktopGameOptions options) =>
        Task.Run(() => Make(createRuntime(), options, loadScene: true));

    /// <summary>Everything made on the calling thread around a runtime that already exists; its pending scene load is left to the first frame.</summary>
    public static DesktopStartup Now(GameRuntime runtime, DesktopGameOptions options) => Make(runtime, options, loadScene: false);

    private static DesktopStartup Make(GameRuntime runtime, DesktopGameOptions options, bool loadScene)
    {
        // Without a size asked for, the window fits the screen; the first frame brings the runtime to the real size.
        runtime.App.SetScreenSize(options.Width ?? WindowFit.Design.X, options.Height ?? WindowFit.Design.Y);
        var cache = options.SpriteCacheFolder == null ? null : new SpritePixelCache(options.SpriteCacheFolder);
        cache?.TrimInBackground();
        var textures = new SpriteTextures(cache, m => runtime.Log.Warning(m));
        var fonts = new FontLibrary(options.FontsFolder);
        if (loadScene)
        {
            // What scene files can name is known now; the member tables of those types fill beside the loads.
            _ = runtime.Scenes.SceneFiles.Types.PrepareMembersAhead();
            runtime.ApplyPendingNow();
            textures.Prefetch(runtime.Rendering.BuildDrawList());
            StartupWarmUp.Run(fonts);
            // While the window is still being made, rather than on the main thread when the first scene that
            // names a sound loads.
            runtime.Audio.OpenDevice();
        }
        return new DesktopStartup(runtime, fonts, textures, cache);
    }
}
