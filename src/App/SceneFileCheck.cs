using PutAway.Game;

namespace PutAway.App;

/// <summary>
/// Reads the scene file that --scene names before the window opens, so that a broken file is one clear line
/// on stderr and exit status 1 rather than a game that starts on nothing.
/// </summary>
internal static class SceneFileCheck
{
    /// <summary>The load error of the scene file behind <paramref name="scene"/> (a build name, index or path), or null.</summary>
    public static string? Problem(string assetsRoot, string scene)
    {
        var path = FileOf(assetsRoot, scene);
        if (path == null || !path.EndsWith(".scene.json", StringComparison.Ordinal)) return null;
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

    private static string? FileOf(string assetsRoot, string scene)
    {
        var buildFile = Path.Combine(assetsRoot, "scenes", "build.json");
        var build = File.Exists(buildFile) ? BuildList.Load(buildFile) : new BuildList();
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return index < build.Count ? build[index].Path : null;
        var byName = build.IndexOfName(scene);
        if (byName >= 0) return build[byName].Path;
        return File.Exists(Path.Combine(assetsRoot, scene)) ? scene : null;
    }
}
