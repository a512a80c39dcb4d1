using PutAway.Engine.Desktop;
using PutAway.Engine.Desktop.Audio;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Showcase;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Game;
using PutAway.Game.Testing;
using PutAway.Services.Desktop;

namespace PutAway.App;

/// <summary>Puts the game together from the command line and runs it.</summary>
public static class GameApp
{
    public static int Run(string[] args)
    {
        var assetsRoot = AssetDatabase.FindAssetsRoot(ProductNames.AssetsVariable);
        CommandLineOptions options;
        StartScene start;
        InputRecording? replay;
        var build = LoadBuild(assetsRoot);
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (options.Check) return DesignCheck.Run(assetsRoot, Console.Out);
            // The designer edits the source tree, not the copy of the assets beside the program.
            if (options.Watch && SourceAssets() is { } source && source != assetsRoot)
            {
                assetsRoot = source;
                build = LoadBuild(assetsRoot);
            }
            start = StartScene.Resolve(options.Scene, options.Solve, options.LevelOnly, build, assetsRoot);
            CheckOutputFolder("--screenshot", options.Screenshot);
            CheckOutputFolder("--record", options.Record);
            replay = LoadReplay(options.Replay);
        }
        catch (UsageException e)
        {
            return Refuse(e);
        }

        // A recorded run needs a known seed; one is drawn here when none was given.
        var seed = replay?.Seed ?? (options.Record != null ? options.Seed ?? Random.Shared.Next() : options.Seed);
        var recording = options.Record != null ? new InputRecording(seed!.Value, 1f / 60f) : null;

        var sceneFile = start.Path ?? (start.BuildIndex >= 0 ? build[start.BuildIndex].Path : null);
        // Watched, a broken file opens into the load error in the window, to be fixed while it shows.
        if (options.Scene != null && sceneFile != null && !options.Watch && SceneFileCheck.Problem(assetsRoot, sceneFile) is { } broken)
        {
            Console.Error.WriteLine($"--scene {options.Scene}: {broken}");
            return 1;
        }

        // A refused command line leaves no data folder behind.
        // A notification's timer: the running game (which holds the folder) shows it itself, so this comes before the lock.
        if (options.ShowNotification is { } shownId)
            return NotificationShowMode.RunAsync(DataFolder.Resolve(ProductNames.DataFolder, ProductNames.DataFolderVariable, options.DataDir), shownId,
                GameCommand(), () => FreedesktopNotifications.ConnectAsync(null, DesktopServices.ProductName)).GetAwaiter().GetResult();
        using var data = DataFolderSetup.Open(DataFolder.Resolve(ProductNames.DataFolder, ProductNames.DataFolderVariable, options.DataDir));
        if (data.HeldByAnother)
        {
            InstanceLock.AskToRaise(data.Folder, options.FromNotification);
            Console.Error.WriteLine($"PutAway is already running with the data folder {data.Folder}; its window is brought forward.");
            return 1;
        }
        var dataFolder = data.Folder;
        using var signals = new QuitSignals(m => Console.Error.WriteLine(m));
        var cache = new SpritePixelCache(DataFolder.SpriteCache(dataFolder));
        if (options.WriteShapes) return WriteShapes(SourceAssets() ?? assetsRoot, cache);

        var gameOptions = new DesktopGameOptions
        {
            Title = ProductNames.WindowTitle,
            // A replay's pointer positions are in the recorded window's pixels.
            Width = replay is { Width: > 0 } ? replay.Width : options.Width,
            Height = replay is { Height: > 0 } ? replay.Height : options.Height,
            FontsFolder = Path.Combine(assetsRoot, "fonts"),
            SpriteCacheFolder = cache.Folder,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            FixedFrameTime = replay?.FrameTime ?? (options.Frames != null || recording != null ? 1f / 60f : null),
            // A solver plays through the pointer; the window's mouse would fight it.
            MouseFeedsPointer = !options.Solve && !AutoPlay.Requested && replay == null,
            // Measured and scripted runs (screenshots, frame counts) open the same way every time.
            WindowMemoryPath = options.Frames == null && replay == null ? WindowMemory.PathIn(dataFolder) : null,
        };
        IDisposable? services = null;
        DesktopGame? shownGame = null;
        var desktop = new DesktopStartOptions
        {
            // A scripted run (--frames) leaves no timers behind on the machine.
            GameCommand = options.Frames == null ? GameCommand() : null,
            FromNotification = options.FromNotification,
            BringToFront = () => { if (shownGame != null) WindowRaise.Raise(shownGame.Window); },
        };
        LevelSolver? solver = null;
        // The first frame reads the game record; its serialisation is set up meanwhile on another worker. A
        // failure here would fail the same way in that read, which reports it.
        _ = Task.Run(() =>
        {
            try { SaveLoad.PrepareSerialization(); }
            catch (Exception) { }
        });
        // The runtime and the first scene are made while the window opens.
        var startup = DesktopStartup.Begin(() =>
        {
            var runtime = new GameRuntime(new RuntimeOptions
            {
                Seed = seed,
                Platform = new DesktopPlatform(),
                LogSink = new ConsoleLogSink(ConsoleLogSink.Parse(Environment.GetEnvironmentVariable(ProductNames.LogVariable))),
                Prefs = data.CreatePreferences(),
                AssetsRoot = assetsRoot,
                DataDirectory = dataFolder,
                // Falls back to silence by itself when there is no sound device.
                AudioBackend = new MonoGameAudioBackend(),
            });
            if (runtime.Prefs is FilePreferenceStore store) store.Saved += () => runtime.Post(() => runtime.Log.Info("Preferences saved"));
            DesktopSpriteLoader.Install(runtime, cache);
            services = DesktopServices.Install(runtime, dataFolder, options.Volume, desktop);
            if (options.DebugView) DebugView.Install(runtime);
            if (options.Watch) LevelWatch.Install(runtime);
            if (recording != null) runtime.Input.StartRecording(recording);
            if (replay != null) runtime.Input.StartReplay(replay);
            if (options.Solve) SolveLevel(runtime, start.BuildIndex, options.Option, s => solver = s);
            // Pictures of solved levels and hints show the level, not a pop-up that opened over it.
            if (options.Solve || options.LevelOnly) PopUpsManager.KeepQuiet();
            if (options.LevelOnly) HideOverlayOverLevels(runtime);
            if (AutoPlay.Requested) AutoPlay.Install(runtime);
            if (PopUpPreview.Requested is { } popUp) PopUpPreview.Install(runtime, popUp);
            Open(runtime, start);
            signals.Attach(runtime);
            return runtime;
        }, gameOptions);
        try
        {
            using var game = new DesktopGame(startup, gameOptions);
            shownGame = game;
            data.Lock?.Listen(fromNotification =>
            {
                if (!startup.IsCompletedSuccessfully) return;
                var runtime = startup.Result.Runtime;
                // A click on a notification started a second game: this one reports the opening instead.
                if (fromNotification is { } id)
                    runtime.Post(() => (runtime.Services.Get<ILocalNotificationService>() as DesktopNotificationService)?.ReportOpened(id));
                runtime.Post(() => runtime.Log.Info(WindowRaise.Raise(game.Window)
                    ? "Window brought forward: another start asked for it"
                    : "Another start asked for the window, which cannot be brought forward here"));
            });
            game.Run();
            if (options.Solve && solver is not { IsDone: true, Failure: null })
            {
                // The solver names its own failure in the log; a run that ended first says so here.
                if (solver?.Failure == null) Console.Error.WriteLine("PutAway: --solve: the level was not solved before the run ended.");
                return game.ExitCode != 0 ? game.ExitCode : 1;
            }
            return game.ExitCode;
        }
        finally
        {
            if (recording != null && startup.IsCompletedSuccessfully) SaveRecording(recording, startup.Result.Runtime, options.Record!);
            if (startup.IsCompletedSuccessfully) startup.Result.Runtime.Dispose();
            services?.Dispose();
        }
    }

    private static void SaveRecording(InputRecording recording, GameRuntime runtime, string path)
    {
        recording.Width = runtime.App.ScreenWidth;
        recording.Height = runtime.App.ScreenHeight;
        try
        {
            recording.Save(path);
            Console.WriteLine($"PutAway: {recording.Events.Count} input events recorded to {path} (seed {recording.Seed}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PutAway: --record {path}: {e.Message}");
        }
    }

    // How a timer starts this same program again: the executable, with the entry assembly when it runs under dotnet.
    private static string[] GameCommand()
    {
        var exe = Environment.ProcessPath ?? "PutAway";
        var entry = typeof(GameApp).Assembly.Location;
        return Path.GetFileNameWithoutExtension(exe) == "dotnet" && entry.Length > 0 ? new[] { exe, entry } : new[] { exe };
    }

    // One line, so the reason is not lost above a page of usage.
    private static int Refuse(UsageException e)
    {
        Console.Error.WriteLine($"PutAway: {e.Message} (PutAway --help lists the options)");
        return 2;
    }

    private static BuildList LoadBuild(string assetsRoot)
    {
        var buildFile = Path.Combine(assetsRoot, "scenes", "build.json");
        return File.Exists(buildFile) ? BuildList.Load(buildFile) : new BuildList();
    }

    // Found out before the window opens, not after every frame has run.
    private static InputRecording? LoadReplay(string? path)
    {
        if (path == null) return null;
        try { return InputRecording.Load(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new UsageException($"--replay {path}: {e.Message}");
        }
    }

    // Checked before the run, so a long session is not lost for want of a folder at the end.
    private static void CheckOutputFolder(string option, string? file)
    {
        if (file == null) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        if (!Directory.Exists(folder)) throw new UsageException($"{option} {file}: there is no folder {folder}.");
    }

    /// <summary>
    /// Asks for the first scene. A level still starts behind the start scene, whose boot brings up the managers
    /// every level needs, and opens in place of the saved level; a scene file outside the build opens on its own.
    /// </summary>
    private static void Open(GameRuntime runtime, StartScene start)
    {
        switch (start.Kind)
        {
            case StartKind.Start:
                runtime.Scenes.LoadScene(start.BuildIndex);
                break;
            case StartKind.Level:
                LoadLevelOnStart.StartLevelOverride = start.BuildIndex;
                runtime.Scenes.LoadScene(0);
                break;
            case StartKind.Showcase:
                ShowcaseScene.Load(runtime);
                break;
            case StartKind.File:
                runtime.Scenes.LoadScene(start.Path!);
                break;
        }
    }

    // The solver plays through the pointer, which the window's mouse leaves to it; the solved level stays on
    // screen for pictures of it.
    private static void SolveLevel(GameRuntime runtime, int buildIndex, string? option, Action<LevelSolver> added)
    {
        Action<Scene>? onLoaded = null;
        onLoaded = scene =>
        {
            if (scene.BuildIndex != buildIndex) return;
            runtime.Scenes.SceneLoaded.RemoveListener(onLoaded!);
            var solver = scene.CreateObject("LevelSolver").AddComponent<LevelSolver>();
            solver.holdWin = true;
            solver.option = option;
            added(solver);
        };
        runtime.Scenes.SceneLoaded.AddListener(onLoaded);
    }

    // The overlay lives on the canvases that "Boot" keeps for the whole run; a level's own canvases stay.
    private static void HideOverlayOverLevels(GameRuntime runtime) =>
        runtime.Scenes.SceneLoaded.AddListener(scene =>
        {
            if (scene.BuildIndex < NextLevel.FIRST_LEVEL_SCENE || scene.Name == BootstrapRunner.BootSceneName) return;
            foreach (var root in runtime.Scenes.PersistentScene.RootObjects)
                foreach (var canvas in root.GetComponentsInChildren<Canvas>(includeInactive: true))
                    canvas.Enabled = false;
        });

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
