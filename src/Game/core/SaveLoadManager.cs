namespace PutAway.Game;

/// <summary>
/// Loads the game record at boot and saves it when the application goes to the background (after its first
/// second of game time) and when it quits. The engine flushes the store right after both notifications.
/// </summary>
public sealed class SaveLoadManager : Component, IApplicationPauseListener, IApplicationQuitListener
{
    public void Init() => SaveLoad.Load();

    public void OnApplicationPause(bool paused)
    {
        if (paused && Runtime.Time.TimeSinceStart > 1.0) SaveLoad.Save();
    }

    public void OnApplicationQuit() => SaveLoad.Save();
}
