namespace PutAway.Game;

/// <summary>
/// The social-network SDK: app events and its start. Only <see cref="Analytics"/> calls it, on the main
/// thread; its callbacks arrive on the main thread too.
/// </summary>
public interface ISocialNetworkSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Starts the SDK. <paramref name="onInitComplete"/> runs once it is up, on a later frame;
    /// <paramref name="onHideGame"/> runs with false when the SDK covers the game and true when it shows it again.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    /// <summary>Reports the app launch.</summary>
    void ActivateApp();

    /// <summary>Logs an app event by name, without value or parameters.</summary>
    void LogAppEvent(string name);

    /// <summary>Writes a line to the SDK's own diagnostic log.</summary>
    void WriteDiagnostic(string line);
}
