using PutAway.Engine.Desktop;
using PutAway.Engine.Desktop.Audio;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Showcase;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Game;
using PutAway.Services.Desktop;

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

        var dataFolder = DataFolder.Resolve(ProductNames.DataFolder, ProductNames.DataFolderVariable, options.DataDir);
        Directory.CreateDirectory(dataFolder);
        var assetsRoot = AssetDatabase.FindAssetsRoot(ProductNames.AssetsVariable);
        var cache = new SpritePixelCache(DataFolder.SpriteCache(dataFolder));
        if (options.WriteShapes) return WriteShapes(SourceAssets() ?? assetsRoot, cache);

        if (CheckScene(assetsRoot, options.Scene) is { } sceneError)
        {
            Console.Error.WriteLine($"--scene {options.Scene}: {sceneError}");
            return 2;
        }

        var gameOptions = new DesktopGameOptions
        {
            Title = ProductNames.WindowTitle,
            Width = options.Width,
            Height = options.Height,
            FontsFolder = Path.Combine(assetsRoot, "fonts"),
            SpriteCacheFolder = cache.Folder,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            FixedFrameTime = options.Frames != null ? 1f / 60f : null,
        };
        IDisposable? services = null;
        // The runtime and the first scene are made while the window opens.
        var startup = DesktopStartup.Begin(() =>
        {
            var runtime = new GameRuntime(new RuntimeOptions
            {
                Seed = options.Seed,
                Platform = new DesktopPlatform(),
                LogSink = new ConsoleLogSink(),
                Prefs = new FilePreferenceStore(DataFolder.Preferences(dataFolder), m => Console.Error.WriteLine(m)),
                AssetsRoot = assetsRoot,
                DataDirectory = dataFolder,
                // Falls back to silence by itself when there is no sound device.
                AudioBackend = new MonoGameAudioBackend(),
            });
            DesktopSpriteLoader.Install(runtime, cache);
            services = DesktopServices.Install(runtime, dataFolder, options.Volume);
            if (options.DebugView) DebugView.Install(runtime);
            if (options.Solve) SolveFirstScene(runtime);
            StartScene(runtime, options.Scene);
            return runtime;
        }, gameOptions);
        try
        {
            using var game = new DesktopGame(startup, gameOptions);
            game.Run();
            return game.ExitCode;
        }
        finally
        {
            if (startup.IsCompletedSuccessfully) startup.Result.Runtime.Dispose();
            services?.Dispose();
        }
    }

    /// <summary>Why the scene named on the command line cannot be started, or null when it can.</summary>
    private static string? CheckScene(string assetsRoot, string? scene)
    {
        if (scene == null) return null;
        var buildFile = Path.Combine(assetsRoot, "scenes", "build.json");
        var build = File.Exists(buildFile) ? BuildList.Load(buildFile) : new BuildList();
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return index < build.Count ? null : $"no scene with build index {index} (the build has {build.Count})";
        if (build.IndexOfName(scene) >= 0 || string.Equals(scene, ShowcaseScene.Name, StringComparison.OrdinalIgnoreCase)) return null;
        return File.Exists(Path.Combine(assetsRoot, scene)) ? null : "no scene of that name in the build list and no scene file at that path";
    }

    /// <summary>
    /// Asks for the first scene: the one named on the command line, else build index 0, else the showcase. A story
    /// level given by build index or name still starts behind the start scene, whose boot brings up the managers
    /// every level needs, and opens in place of the saved level; a scene file given by path opens on its own.
    /// </summary>
    private static void StartScene(GameRuntime runtime, string? scene)
    {
        var scenes = runtime.Scenes;
        if (scene == null)
        {
            if (scenes.Build.Count > 0) scenes.LoadScene(0);
            else ShowcaseScene.Load(runtime);
            return;
        }
        var index = int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : scenes.Build.IndexOfName(scene);
        if (index >= NextLevel.FIRST_LEVEL_SCENE && index <= NextLevel.LastLevelIndex)
        {
            LoadLevelOnStart.StartLevelOverride = index;
            scenes.LoadScene(0);
        }
        else if (index >= 0) scenes.LoadScene(index);
        else if (string.Equals(scene, ShowcaseScene.Name, StringComparison.OrdinalIgnoreCase)) ShowcaseScene.Load(runtime);
        else scenes.LoadScene(scene);
    }

    // The window's mouse feeds the pointer every frame, so the solver moves the objects itself; the solved
    // level stays on screen for pictures of it.
    private static void SolveFirstScene(GameRuntime runtime)
    {
        Action<Scene>? onLoaded = null;
        onLoaded = scene =>
        {
            runtime.Scenes.SceneLoaded.RemoveListener(onLoaded!);
            var solver = scene.CreateObject("LevelSolver").AddComponent<LevelSolver>();
            solver.usePointer = false;
            solver.holdWin = true;
        };
        runtime.Scenes.SceneLoaded.AddListener(onLoaded);
    }

    // Sidecars belong in the source tree, not in the copy of the assets next to the program.
    private static string? SourceAssets()
    {
        if (Environment.GetEnvironmentVariable(ProductNames.AssetsVariable) is { Length: > 0 } env) return env;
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
