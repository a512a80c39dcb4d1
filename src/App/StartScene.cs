using System.Globalization;
using PutAway.Engine.Desktop.Showcase;
using PutAway.Game;

namespace PutAway.App;

/// <summary>The first scene of a run, as <c>--scene</c> and <c>--solve</c> asked for it.</summary>
/// <param name="BuildIndex">The build index of a start or level scene, else -1.</param>
/// <param name="Path">The scene file of <see cref="StartKind.File"/>, relative to the assets folder or absolute.</param>
public sealed record StartScene(StartKind Kind, int BuildIndex = -1, string? Path = null)
{
    /// <summary>
    /// Works out what <paramref name="scene"/> names: a build-list name (in any case), a build index, "Showcase",
    /// or a scene file relative to the assets folder. A file that is in the build list counts as its entry, so a
    /// level opens the same way whichever form names it. Throws <see cref="UsageException"/> for a scene the game
    /// cannot open from the command line.
    /// </summary>
    public static StartScene Resolve(string? scene, bool solve, bool levelOnly, BuildList build, string assetsRoot)
    {
        var start = scene == null
            ? build.Count > 0 ? new StartScene(StartKind.Start, 0) : new StartScene(StartKind.Showcase)
            : Named(scene, build, assetsRoot);
        if (solve && start.Kind != StartKind.Level)
            throw new UsageException("--solve needs --scene with a level of the build list: a name (Level05), an index (5) or its file.");
        if (levelOnly && start.Kind is not (StartKind.Start or StartKind.Level))
            throw new UsageException("--level-only needs the start scene or a level: only they have the button bar and panels over them.");
        return start;
    }

    private static StartScene Named(string scene, BuildList build, string assetsRoot)
    {
        if (string.Equals(scene, ShowcaseScene.Name, StringComparison.OrdinalIgnoreCase)) return new StartScene(StartKind.Showcase);
        int index;
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            index = number < build.Count ? number
                : throw new UsageException($"--scene {scene}: no scene with build index {number} (the build has {build.Count}).");
        }
        else if ((index = IndexOfName(build, scene)) < 0)
        {
            var file = System.IO.Path.GetFullPath(System.IO.Path.Combine(assetsRoot, scene));
            if (!System.IO.File.Exists(file))
                throw new UsageException($"--scene {scene}: no scene of that name in the build list and no scene file at that path under {assetsRoot}.");
            index = IndexOfFile(build, assetsRoot, file);
            if (index < 0) return new StartScene(StartKind.File, Path: scene);
        }
        if (build[index].Name == BootstrapRunner.BootSceneName)
            throw new UsageException($"--scene {scene}: \"Boot\" holds the game's managers and opens only behind the start scene; leave out --scene to start there.");
        return new StartScene(index < NextLevel.FIRST_LEVEL_SCENE ? StartKind.Start : StartKind.Level, index);
    }

    private static int IndexOfName(BuildList build, string name)
    {
        var exact = build.IndexOfName(name);
        if (exact >= 0) return exact;
        for (var i = 0; i < build.Count; i++)
            if (string.Equals(build[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    // The program runs on a copy of the assets, so a level of the source tree's assets folder counts as its entry too.
    private static int IndexOfFile(BuildList build, string assetsRoot, string file)
    {
        for (var i = 0; i < build.Count; i++)
            if (System.IO.Path.GetFullPath(System.IO.Path.Combine(assetsRoot, build[i].Path)) == file) return i;
        for (var dir = Directory.GetParent(file); dir != null; dir = dir.Parent)
            if (dir.Name == "assets") return build.IndexOfPath(System.IO.Path.GetRelativePath(dir.FullName, file));
        return -1;
    }
}
