using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The social-network SDK on the desktop: nothing is sent; each call is written to the log. Its start
/// completes on a later frame, on the main thread, as the real SDK's would; nobody is logged in.
/// </summary>
public sealed class DesktopSocialNetworkSdk : ISocialNetworkSdk
{
    private bool _starting;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    /// <summary>Call on the main thread inside a frame (as every game hook is): completion is posted to the engine's main-thread context.</summary>
    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        if (_starting || IsInitialized) return;
        _starting = true;
        Log.Info("Social network: would start the SDK");
        var runtime = GameRuntime.CurrentOrNull;
        if (SynchronizationContext.Current == null || runtime == null)
        {
            Log.Warning("Social network: started outside the frame loop; the start completes at once.");
            Finish(onInitComplete);
            return;
        }
        _ = FinishOnLaterFrame(runtime, onInitComplete);
    }

    public void ActivateApp() => Log.Info("Social network: would report the app launch");

    public void LogAppEvent(string name) => Log.Info("Social network: would log app event " + name);

    public void WriteDiagnostic(string line) => Log.Info("Social network diagnostic: " + line);

    private async Task FinishOnLaterFrame(GameRuntime runtime, Action onInitComplete)
    {
        var frame = runtime.Time.FrameCount;
        // Each yield resumes in the main-thread context's next pump; a pump later in the same frame does not count.
        do await Task.Yield();
        while (runtime.Time.FrameCount == frame);
        Finish(onInitComplete);
    }

    private void Finish(Action onInitComplete)
    {
        IsInitialized = true;
        _starting = false;
        try { onInitComplete(); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
