using PutAway.Engine.Desktop;
using PutAway.Engine.Desktop.Audio;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Showcase;
using PutAway.Engine.Desktop.Sprites;

namespace PutAway.App;

/// <summary>Puts the game together from the command line and runs it.</summary>
public static class GameApp
{
    public static int Run(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var dataFolder = DataFolder.Resolve(options.DataDir);
        Directory.CreateDirectory(dataFolder);
        var assetsRoot = AssetDatabase.FindAssetsRoot();
        var cache = new SpritePixelCache(DataFolder.SpriteCache(dataFolder));
        if (options.WriteShapes) return WriteShapes(SourceAssets() ?? assetsRoot, cache);

        var log = new ConsoleLogSink();
        using var runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = options.Seed,
            Platform = new DesktopPlatform(),
            LogSink = log,
            Prefs = new FilePreferenceStore(DataFolder.Preferences(dataFolder), m => Console.Error.WriteLine(m)),
            AssetsRoot = assetsRoot,
            DataDirectory = dataFolder,
            // Falls back to silence by itself when there is no sound device.
            AudioBackend = new MonoGameAudioBackend(),
        });
        DesktopSpriteLoader.Install(runtime, cache);
        if (!StartScene(runtime, options)) return 2;

        using var game = new DesktopGame(runtime, new DesktopGameOptions
        {
            Width = options.Width,
            Height = options.Height,
            FontsFolder = Path.Combine(assetsRoot, "fonts"),
            SpriteCacheFolder = cache.Folder,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            FixedFrameTime = options.Frames != null ? 1f / 60f : null,
        });
        game.Run();
        return game.ExitCode;
    }

    /// <summary>Asks for the first scene: the one named on the command line, else build index 0, else the showcase.</summary>
    private static bool StartScene(GameRuntime runtime, CommandLineOptions options)
    {
        var scenes = runtime.Scenes;
        try
        {
            if (options.Scene == null)
            {
                if (scenes.Build.Count > 0) scenes.LoadScene(0);
                else ShowcaseScene.Load(runtime);
            }
            else if (options.SceneIndex is { } index) scenes.LoadScene(index);
            else if (scenes.Build.IndexOfName(options.Scene) < 0 && string.Equals(options.Scene, ShowcaseScene.Name, StringComparison.OrdinalIgnoreCase))
                ShowcaseScene.Load(runtime);
            else scenes.LoadScene(options.Scene);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FileNotFoundException or InvalidOperationException)
        {
            Console.Error.WriteLine($"--scene {options.Scene}: {e.Message}");
            return false;
        }
    }

    // Sidecars belong in the source tree, not in the copy of the assets next to the program.
    private static string? SourceAssets()
    {
        if (Environment.GetEnvironmentVariable("PUTAWAY_ASSETS") is { Length: > 0 } env) return env;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PutAway.sln")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return Path.Combine(dir.FullName, "assets");
        return null;
    }

    private static int WriteShapes(string assetsRoot, SpritePixelCache cache)
    {
        var folder = Path.Combine(assetsRoot, "sprites");
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"No sprites folder at {folder}.");
            return 1;
        }
        var (written, errors) = DesktopSpriteLoader.WriteShapes(folder, cache);
        foreach (var f in written) Console.WriteLine($"Wrote {SpriteShapeSidecar.PathFor(f)}");
        foreach (var e in errors) Console.Error.WriteLine(e);
        return errors.Count == 0 ? 0 : 1;
    }
}
