/*
 * Gathers rows of item, check and problem in one list, where a null problem means a pass, and
 * prints them only after the last check has run. Files are read first, through SceneFileCheck and
 * ConfigProblem; then LevelCheck plays the levels. The row count and the exit code both come from
 * that same list.
 */
using PutAway.Game;
using PutAway.Game.Testing;

namespace PutAway.App;

/// <summary>
/// The designer's check (--check): reads every scene file and level config, then plays every win option of every
/// level in the build list with the pointer, and each level once with the keys alone. Prints one row per item and returns 1 when any fails.
/// </summary>
internal static class DesignCheck
{
    public static int Run(string assetsRoot, TextWriter output)
    {
        var rows = new List<(string What, string Check, string? Problem)>();
        var scenes = Path.Combine(assetsRoot, "scenes");
        // Ordinal order keeps the rows in the same sequence whatever the machine's culture or the
        // file system's listing order.
        foreach (var file in Directory.GetFiles(scenes, "*.scene.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(assetsRoot, file).Replace('\\', '/');
            rows.Add((relative, "reads", SceneFileCheck.Problem(assetsRoot, relative)));
        }
        // Unlike the scene search, this one does not go into subfolders.
        foreach (var file in Directory.GetFiles(Path.Combine(assetsRoot, "levels"), "*.asset.json").Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(assetsRoot, file).Replace('\\', '/');
            rows.Add((relative, "reads", ConfigProblem(assetsRoot, relative)));
        }
        foreach (var relative in LevelCheck.Levels(assetsRoot))
        {
            var options = LevelCheck.OptionKeys(assetsRoot, relative);
            // A level without option keys still gets one pointer run, with no option named. So two
            // options give three rows, counting the keyboard run, and no options give two.
            if (options.Count == 0) rows.Add((relative, "won by mouse", LevelCheck.Solve(assetsRoot, relative, SolvingSteps.CreateDefault())));
            foreach (var option in options)
                rows.Add((relative, "option " + option, LevelCheck.Solve(assetsRoot, relative, SolvingSteps.CreateDefault(), option)));
            rows.Add((relative, "won by keys", LevelCheck.Solve(assetsRoot, relative, SolvingSteps.CreateKeyboard())));
        }
        var width = rows.Max(r => r.What.Length);
        // Line breaks in a problem become spaces, so a multi-line message still takes one row.
        foreach (var (what, check, problem) in rows)
            output.WriteLine($"{what.PadRight(width)}  {check,-16}  {(problem == null ? "ok" : "FAILED: " + problem.ReplaceLineEndings(" "))}");
        var failed = rows.Count(r => r.Problem != null);
        output.WriteLine($"{rows.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static string? ConfigProblem(string assetsRoot, string path)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { AssetsRoot = assetsRoot });
        runtime.Scenes.SceneFiles.RegisterAssembly(typeof(SaveLoad).Assembly);
        try
        {
            var config = runtime.Assets.Load<LevelConfigAsset>(path);
            return string.IsNullOrWhiteSpace(config.LevelName) ? "the level has no name" : null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The message becomes the row's problem, so one unreadable config does not stop the
            // remaining checks.
            return ex.Message;
        }
    }
}
