using System.Diagnostics;
using PutAway.Engine.Desktop;
using PutAway.Engine.Desktop.Audio;
using PutAway.Engine.Desktop.Rendering;
using PutAway.Engine.Desktop.Sprites;
using PutAway.Game;
using PutAway.Services.Desktop;

namespace PutAway.Bench.Desktop;

/// <summary>
/// The real game in a real window, in this process, composed as the game's program composes it: managed bytes
/// allocated per frame on the main thread at rest on level 1 and while the mouse drags (xdotool), the longest frame
/// around each switch to levels 2 to 17 (first with an empty sprite cache, then again with it filled), and resident
/// memory after start and after all 17 levels. Each pass runs in a child process of its own.
/// </summary>
internal static class PlayBenchmark
{
    public const string ChildFlag = "--play-child";

    public static int Run(string[] args)
    {
        var data = Directory.CreateTempSubdirectory("putaway-play-bench-").FullName;
        try
        {
            foreach (var pass in new[] { "cold cache", "warm cache" })
            {
                using var child = new ChildProcess(ChildProcess.Self, [ChildFlag, data]);
                child.WaitForExit();
                Console.WriteLine($"{pass}:");
                foreach (var line in child.Lines.Where(l => l.StartsWith("  ", StringComparison.Ordinal))) Console.WriteLine(line);
            }
            return 0;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    public static int RunChild(string data)
    {
        var assets = AssetDatabase.FindAssetsRoot();
        // Each pass starts at level 1 again; only the sprite cache is kept from the one before.
        foreach (var entry in Directory.EnumerateFileSystemEntries(data))
            if (Path.GetFullPath(entry) != Path.GetFullPath(Path.Combine(data, "cache")))
            {
                if (Directory.Exists(entry)) Directory.Delete(entry, true);
                else File.Delete(entry);
            }
        var cache = new SpritePixelCache(DataFolder.SpriteCache(data));
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = 1,
            Platform = new DesktopPlatform(),
            LogSink = new CapturedLog(),
            Prefs = new FilePreferenceStore(DataFolder.Preferences(data), _ => { }),
            AssetsRoot = assets,
            DataDirectory = data,
            AudioBackend = new MonoGameAudioBackend(),
        });
        DesktopSpriteLoader.Install(runtime, cache);
        using var services = DesktopServices.Install(runtime, data);
        runtime.Scenes.LoadScene(0);
        var options = new DesktopGameOptions { Title = "PutAway", FontsFolder = Path.Combine(assets, "fonts"), SpriteCacheFolder = cache.Folder };
        using var game = new DesktopGame(runtime, options);
        var probe = runtime.Scenes.ActiveScene.CreateObject("PlayProbe");
        probe.DontDestroyOnLoad();
        probe.AddComponent<PlayProbe>().Window = game;
        game.Run();
        runtime.Dispose();
        return 0;
    }

    private sealed class CapturedLog : ILogSink
    {
        public void Write(in LogMessage message) { }
    }
}
