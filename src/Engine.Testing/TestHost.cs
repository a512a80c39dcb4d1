namespace PutAway.Engine.Testing;

/// <summary>
/// Runs the engine headless for tests: a fixed clock that moves with every frame, a seeded random source,
/// in-memory preferences, a captured log, a 540 × 960 screen and a simulated pointer in world units. Its runtime
/// is the current one of the test's flow from creation on (and again after every step or load), so tests with
/// hosts of their own run side by side without seeing each other's run-scoped state.
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(PreferenceStore? prefs = null, int seed = 12345, DateTime? now = null, string? assetsRoot = null)
    {
        Clock = new ManualClock(now);
        Log = new CapturedLog();
        Platform = new HeadlessPlatform();
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Clock = Clock,
            Seed = seed,
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Platform = Platform,
            LogSink = Log,
            AssetsRoot = assetsRoot ?? AssetDatabase.FindAssetsRoot(),
        });
        Runtime.App.SetScreenSize(540, 960);
        Pointer = new WorldPointer(Runtime);
    }

    public GameRuntime Runtime { get; }
    public ManualClock Clock { get; }
    public CapturedLog Log { get; }
    public HeadlessPlatform Platform { get; }
    public PreferenceStore Prefs => Runtime.Prefs;
    public Scene ActiveScene => Runtime.Scenes.ActiveScene;

    /// <summary>Seconds per frame; 60 frames a second by default.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Builds a scene in code and makes it the active scene at once (as a load ending the previous frame would).</summary>
    public Scene LoadScene(string name, Action<Scene> build, int buildIndex = -1)
    {
        Runtime.Scenes.LoadScene(name, build, buildIndex);
        Runtime.ApplyPendingNow();
        return ActiveScene;
    }

    /// <summary>Loads a scene by name, build index or path and makes it active at once.</summary>
    public Scene LoadScene(string nameOrPath)
    {
        Runtime.Scenes.LoadScene(nameOrPath);
        Runtime.ApplyPendingNow();
        return ActiveScene;
    }

    public Scene LoadScene(int buildIndex)
    {
        Runtime.Scenes.LoadScene(buildIndex);
        Runtime.ApplyPendingNow();
        return ActiveScene;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = Runtime.Time.TimeSinceStart + seconds - 1e-6;
        while (Runtime.Time.TimeSinceStart < end) Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="maxFrames"/> frames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.\nLog:\n{Log}");
    }

    /// <summary>The simulated pointer in world units that <see cref="Press"/>, <see cref="MoveTo"/> and <see cref="Release"/> drive.</summary>
    public WorldPointer Pointer { get; }

    /// <summary>World point to screen pixels through the main camera (identity without a camera).</summary>
    public Vector2 ToScreen(Vector2 world) => Pointer.ToScreen(world);

    /// <summary>Presses the pointer at a world point; takes effect on the next frame.</summary>
    public void Press(Vector2 world) => Pointer.Press(world);

    /// <summary>Moves the pointer to a world point; takes effect on the next frame.</summary>
    public void MoveTo(Vector2 world) => Pointer.MoveTo(world);

    /// <summary>Releases the pointer where it is, or at a world point.</summary>
    public void Release(Vector2? world = null) => Pointer.Release(world);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, releases and steps one more frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Release(to);
        Step();
    }

    /// <summary>Types <paramref name="text"/> into the focused text field, a character at a time as the keyboard would; takes effect on the next frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) Runtime.Input.Feed.Text(c);
    }

    /// <summary>Screen-space pointer for UI tests (pixels, origin bottom-left).</summary>
    public void PressScreen(Vector2 screen) => Runtime.Input.Feed.Press(screen);
    public void MoveToScreen(Vector2 screen) => Runtime.Input.Feed.MoveTo(screen);
    public void ReleaseScreen(Vector2 screen) => Runtime.Input.Feed.Release(screen);

    public void Dispose() => Runtime.Dispose();
}
