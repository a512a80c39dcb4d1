namespace PutAway.Game;

/// <summary>A button that opens <see cref="url"/> with the system's opener (http, https and mailto only).</summary>
public sealed class OpenLinkButton : Component
{
    public string url = "";

    private UiButton? _button;

    protected override void OnCreated()
    {
        _button = GetComponent<UiButton>();
        _button?.OnClick.AddListener(Open);
    }

    public void Open() => Runtime.App.OpenUrl(url);
}
