namespace PutAway.Game;

/// <summary>Keeps the <see cref="UiText"/> on its object in the player's language: the entry under <see cref="key"/>.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    private Action<StringTable>? _onTable;

    protected override void OnFirstEnabled()
    {
        _onTable = Apply;
        Runtime.Localization.AddTableListener(_onTable);
    }

    protected override void OnDestroyed()
    {
        if (_onTable != null) Runtime.Localization.TableChanged.RemoveListener(_onTable);
    }

    private void Apply(StringTable table)
    {
        if (GetComponent<UiText>() is not { } text || key.Length == 0) return;
        // A missing entry keeps the text written in the scene, so the screen still reads in English.
        if (table.GetEntry(key) is { Value.Length: > 0 } entry) text.text = entry.Value;
        else Runtime.Log.Warning($"No entry '{key}' in the {table.Language} string table.");
    }
}
