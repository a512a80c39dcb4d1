using PutAway.Engine.Testing;

namespace PutAway.Game.Testing;

/// <summary>
/// Plays one level scene to its win in a headless runtime, after a long-lived scene with the managers a level
/// talks to, as the designer check does for every level: with the pointer, and with the keys alone.
/// </summary>
public static class LevelCheck
{
    /// <summary>What went wrong, or null when the level was won without an error in the log.</summary>
    public static string? Solve(string assetsRoot, string scenePath, SolvingSteps steps, string? option = null)
    {
        using var host = Load(assetsRoot, scenePath, out var problem);
        if (problem != null) return problem;
        var next = host.Runtime.FindFirst<NextLevel>();
        if (next == null) return "the scene has no level flow";
        LevelSolver solver;
        try
        {
            solver = LevelSolver.Solve(host, option: option, steps: steps);
        }
        catch (TimeoutException)
        {
            return "the solver did not finish in two minutes of play";
        }
        if (solver.Failure != null) return solver.Failure;
        for (var i = 0; i < 300 && !next.IsWon; i++) host.Step();
        if (!next.IsWon) return "everything was placed but the level was not won";
        return host.Log.Errors.Select(e => e.Message).FirstOrDefault();
    }

    /// <summary>Every level the game ships, as the build list names them: the story, the extra levels and the packs.</summary>
    public static IReadOnlyList<string> Levels(string assetsRoot)
    {
        var build = BuildList.Load(Path.Combine(assetsRoot, "scenes", "build.json"));
        var levels = new List<string>();
        for (var i = NextLevel.FIRST_LEVEL_SCENE; i < build.Count; i++)
            if (build[i].Path != "scenes/boot.scene.json") levels.Add(build[i].Path);
        return levels;
    }

    /// <summary>The keys of the win options the level lists (its stars), in order; empty when it cannot be loaded.</summary>
    public static IReadOnlyList<string> OptionKeys(string assetsRoot, string scenePath)
    {
        using var host = Load(assetsRoot, scenePath, out var problem);
        if (problem != null || host.Runtime.FindFirst<NextLevel>() is not { } next) return Array.Empty<string>();
        return next.winConditions.Where(c => c.Exists()).Select(c => c.Owner.GetComponent<WinCondition>()?.UniqueWinKey)
            .OfType<string>().Distinct().ToList();
    }

    private static TestHost Load(string assetsRoot, string scenePath, out string? problem)
    {
        problem = null;
        var host = new TestHost(assetsRoot: assetsRoot);
        var runtime = host.Runtime;
        LevelManagers.Load(host);
        try
        {
            var index = runtime.Scenes.Build.IndexOfPath(scenePath);
            if (index >= 0) host.LoadScene(index);
            else host.LoadScene(scenePath);
        }
        catch (SceneFileException ex)
        {
            problem = ex.Message;
        }
        return host;
    }
}
