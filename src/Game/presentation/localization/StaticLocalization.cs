namespace PutAway.Game;

/// <summary>
/// Holds the one text the code itself needs in the player's language, the word for day, and keeps it current
/// on every language change. Survives scene loads; <see cref="Instance"/> is the last one created.
/// </summary>
public sealed class StaticLocalization : Component
{
    /// <summary>String-table key of the word for day.</summary>
    public string dayKey = "time.day";

    private static readonly RuntimeLocal<StaticLocalization?> _instance = new();
    private Action<StringTable>? _onTableChanged;

    /// <summary>The last one created in the current runtime, or null.</summary>
    public static StaticLocalization? Instance =>
        _instance.Value.OrNull();

    /// <summary>The word for day in the current language; empty until a table held it.</summary>
    public string DayString { get; private set; } = "";

    protected override void OnCreated()
    {
        Owner.DontDestroyOnLoad();
        _instance.Value = this;
        _onTableChanged = OnTableChanged;
        Runtime.Localization.AddTableListener(_onTableChanged);
    }

    protected override void OnDestroyed()
    {
        if (_onTableChanged != null) Runtime.Localization.TableChanged.RemoveListener(_onTableChanged);
    }

    private void OnTableChanged(StringTable table)
    {
        try
        {
            DayString = HandLocalization.GetLocalizedString(table, dayKey);
        }
        catch (KeyNotFoundException ex)
        {
            // The countdown goes on with the word it had rather than with none.
            Log.Error(ex.Message);
        }
    }
}
