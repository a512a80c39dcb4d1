namespace PutAway.Game;

/// <summary>Counts the application's starts in the saved "OpenCount". Survives scene loads.</summary>
public sealed class ActivityManager : Component
{
    public const string OPEN_COUNT = PreferenceKeys.OpenCount;

    private static readonly RuntimeLocal<ActivityManager?> _instance = new();
    private static readonly RuntimeLocal<bool> _counted = new();
    private readonly SavedValue<int> _firstOpen = new(OPEN_COUNT, 0);

    public static ActivityManager? Instance =>
        _instance.Value.OrNull();

    /// <summary>Starts counted so far, this one included.</summary>
    public int OpenCount => _firstOpen.Value;

    protected override void OnCreated()
    {
        Owner.DontDestroyOnLoad();
        _instance.Value = this;
        // One start of the application counts once, however often the scene holding this is loaded.
        if (_counted.Value) return;
        if (!SaveLoad.IsLoaded)
        {
            Log.Warning("The game record is not loaded; this start is not counted.");
            return;
        }
        _counted.Value = true;
        _firstOpen.Value += 1;
    }
}
