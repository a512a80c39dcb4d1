namespace PutAway.Game;

/// <summary>Counts the application's starts in the saved "OpenCount". Survives scene loads.</summary>
public sealed class ActivityManager : Component
{
    public const string OPEN_COUNT = PreferenceKeys.OpenCount;

    private static ActivityManager? _instance;
    private static GameRuntime? _countedIn;
    private readonly SavedValue<int> _firstOpen = new(OPEN_COUNT, 0);

    public static ActivityManager? Instance =>
        _instance.Exists() && ReferenceEquals(_instance.Runtime, GameRuntime.CurrentOrNull) ? _instance : null;

    /// <summary>Starts counted so far, this one included.</summary>
    public int OpenCount => _firstOpen.Value;

    protected override void OnCreated()
    {
        Owner.DontDestroyOnLoad();
        _instance = this;
        // One start of the application counts once, however often the scene holding this is loaded.
        if (ReferenceEquals(_countedIn, Runtime)) return;
        if (!SaveLoad.IsLoaded)
        {
            Log.Warning("The game record is not loaded; this start is not counted.");
            return;
        }
        _countedIn = Runtime;
        _firstOpen.Value += 1;
    }
}
