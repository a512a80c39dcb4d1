using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Levels;

/// <summary>
/// One story level loaded from its scene file in the test host, after a long-lived scene with the managers a
/// level talks to (music, hints, button bar, ads, level loading), as the "Boot" scene would hold them. The
/// level gets its build index from the build list when it is in it, else from its file name.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    private readonly Action<string> _onFinish;

    private LevelRun(string scenePath, int width, int height, string? assetsRoot)
    {
        ScenePath = scenePath;
        Host = new TestHost(assetsRoot: assetsRoot);
        Host.Runtime.App.SetScreenSize(width, height);
        var runtime = Host.Runtime;
        LevelManagers.Load(Host);
        _onFinish = name => FinishedLevel = name;
        NextLevel.OnLevelFinish.AddListener(_onFinish);

        runtime.Scenes.Build = BuildWithLevels(runtime.Scenes.Build);
        var index = runtime.Scenes.Build.IndexOfPath(scenePath);
        Scene = index >= 0 ? Host.LoadScene(index) : Host.LoadScene(scenePath);
    }

    public string ScenePath { get; }
    public TestHost Host { get; }
    public Scene Scene { get; }

    /// <summary>The level name carried by <see cref="NextLevel.OnLevelFinish"/>, once the unload animation ended.</summary>
    public string? FinishedLevel { get; private set; }

    public NextLevel NextLevel => Find<NextLevel>().Single();

    /// <summary>Loads the level in a window of the given size (the test host's portrait phone size by default).</summary>
    public static LevelRun Load(string scenePath, int width = 540, int height = 960) => new(scenePath, width, height, null);

    /// <summary>Loads the level from another assets folder (a changed copy of the game's).</summary>
    public static LevelRun Load(string scenePath, string? assetsRoot) => new(scenePath, 540, 960, assetsRoot);

    public IEnumerable<T> Find<T>() where T : class =>
        Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<T>());

    /// <summary>Adds the solver to the level and steps until it has played the option (the first by default) or given up; with other steps when given.</summary>
    public LevelSolver Solve(int maxFrames = 60 * 120, string? option = null, SolvingSteps? steps = null) => LevelSolver.Solve(Host, maxFrames, option, steps);

    // Levels the build list does not know yet (a branch without it) get the index their file name gives.
    private static BuildList BuildWithLevels(BuildList build)
    {
        if (build.Count > 1) return build;
        var result = new BuildList();
        result.Add("Start", "scenes/start.scene.json");
        for (var i = 1; i <= NextLevel.LastLevelIndex; i++) result.Add($"Level{i:00}", $"scenes/levels/level{i:00}.scene.json");
        return result;
    }

    public void Dispose()
    {
        NextLevel.OnLevelFinish.RemoveListener(_onFinish);
        Host.Dispose();
    }
}
