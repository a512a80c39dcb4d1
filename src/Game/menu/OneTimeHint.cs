namespace PutAway.Game;

/// <summary>A suggestion shown once per saved key: after it has shown, <see cref="prefsKey"/> stays true.</summary>
public sealed class OneTimeHint : Hint
{
    public string prefsKey = "";

    private SavedValue<bool>? _pref;

    protected override void OnCreated()
    {
        base.OnCreated();
        _pref = new SavedValue<bool>(prefsKey, false);
    }

    protected override bool AdditionalCondition() => _pref is { Value: false };

    protected override void OnShow()
    {
        if (_pref != null) _pref.Value = true;
    }
}
