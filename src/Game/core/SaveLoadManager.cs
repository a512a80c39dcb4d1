namespace PutAway.Game;

/// <summary>
/// Loads the game record at boot and keeps it on disk: at the end of every frame in which it changed (a level
/// won, a purchase, a hint, an unlock, a setting), so that a kill or a crash loses nothing acknowledged; when the
/// application goes to the background (after its first second of game time); and when it quits. The engine
/// flushes the store right after the pause and quit notifications; the per-frame flush is written off the frame.
/// It also puts up the notice that progress cannot be saved.
/// </summary>
public sealed class SaveLoadManager : Component, IApplicationPauseListener, IApplicationQuitListener, ILateUpdatable
{
    public void Init()
    {
        SaveLoad.Load();
        if (Owner.Find("SaveProblemNotice") == null) SaveLoadProblemNotice.Create(Owner);
    }

    public void LateUpdate()
    {
        if (!SaveLoad.HasUnsavedChanges) return;
        SaveLoad.Save();
        Runtime.Prefs.FlushSoon();
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused && Runtime.Time.TimeSinceStart > 1.0) SaveLoad.Save();
    }

    public void OnApplicationQuit() => SaveLoad.Save();
}
