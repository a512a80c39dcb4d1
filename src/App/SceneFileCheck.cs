using PutAway.Game;

namespace PutAway.App;

/// <summary>
/// Reads the scene file that --scene opens before the window does, so that a broken file is one clear line on
/// stderr and exit status 1 rather than a game that starts on nothing.
/// </summary>
internal static class SceneFileCheck
{
    /// <summary>The load error of <paramref name="path"/> (relative to the assets folder, or absolute), or null.</summary>
    public static string? Problem(string assetsRoot, string path)
    {
        if (!path.EndsWith(".scene.json", StringComparison.Ordinal)) return null;
        // A runtime of its own that is never stepped: the file's objects are made but run no hook.
        using var runtime = new GameRuntime(new RuntimeOptions { AssetsRoot = assetsRoot });
        runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        try
        {
            runtime.Scenes.SceneFiles.Read(path);
            return null;
        }
        catch (SceneFileException ex)
        {
            return ex.Message;
        }
    }
}
