namespace PutAway.Game;

/// <summary>
/// Stands in until the application registers a social-network SDK. It never becomes initialised, so no app
/// event is sent, but its start reports completion at once so that nobody waits for it.
/// </summary>
public sealed class NullSocialNetworkSdk : ISocialNetworkSdk
{
    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        Log.Info("Social network (no SDK): nothing to start.");
        onInitComplete();
    }

    public void ActivateApp() { }

    public void LogAppEvent(string name) => Log.Info($"Social network (no SDK): {name}");

    public void WriteDiagnostic(string line) => Log.Info($"Social network (no SDK): {line}");
}
