using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>Runs a provider's callback on a later frame, on the main thread, as an outside service's callback would arrive.</summary>
internal static class LaterFrame
{
    /// <summary>Outside the frame loop (not on the engine's main-thread context) the callback runs at once.</summary>
    public static void Run(Action callback)
    {
        var runtime = GameRuntime.CurrentOrNull;
        // Another context (a test runner's, say) would resume the callback off the main thread.
        var inFrame = SynchronizationContext.Current?.GetType().Assembly == typeof(GameRuntime).Assembly;
        if (!inFrame || runtime == null)
        {
            Invoke(callback);
            return;
        }
        _ = RunLater(runtime, callback);
    }

    /// <summary>Runs the callback once <paramref name="seconds"/> of game time have passed (on a later frame in any case).</summary>
    public static void After(float seconds, Action callback)
    {
        var runtime = GameRuntime.CurrentOrNull;
        var inFrame = SynchronizationContext.Current?.GetType().Assembly == typeof(GameRuntime).Assembly;
        if (!inFrame || runtime == null || seconds <= 0f)
        {
            Run(callback);
            return;
        }
        _ = RunAfter(runtime, runtime.Time.TimeSinceStart + seconds, callback);
    }

    private static async Task RunAfter(GameRuntime runtime, double due, Action callback)
    {
        var frame = runtime.Time.FrameCount;
        do await Task.Yield();
        while (runtime.Time.FrameCount == frame || runtime.Time.TimeSinceStart < due);
        Invoke(callback);
    }

    private static async Task RunLater(GameRuntime runtime, Action callback)
    {
        var frame = runtime.Time.FrameCount;
        // Each yield resumes in the main-thread context's next pump; a pump later in the same frame does not count.
        do await Task.Yield();
        while (runtime.Time.FrameCount == frame);
        Invoke(callback);
    }

    private static void Invoke(Action callback)
    {
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
