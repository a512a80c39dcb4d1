namespace PutAway.Game;

/// <summary>Shows "v" and the application version on its object's text label.</summary>
public sealed class VersionText : Component
{
    private UiText? _text;

    protected override void OnCreated()
    {
        _text = GetComponent<UiText>();
        if (_text != null) _text.Text = "v" + Runtime.App.Version;
    }
}
