namespace PutAway.Game;

/// <summary>A full-screen image that closes the bar's expandable group when touched, while it catches touches.</summary>
public sealed class TouchPanel : Component, IUiPointerDownHandler
{
    public MenuButtons? menuButtons;

    private UiImage? _image;

    protected override void OnCreated()
    {
        _image = GetComponent<UiImage>();
        SetActive(false);
    }

    protected override void OnFirstEnabled()
    {
        if (!menuButtons.Exists()) return;
        menuButtons.OnActiveChange.AddListener(SetActive);
    }

    /// <summary>Catch touches (true) or let them through to what lies below.</summary>
    public void SetActive(bool active)
    {
        if (!_image.Exists()) _image = GetComponent<UiImage>();
        if (_image.Exists()) _image.RaycastTarget = active;
    }

    public void OnUiPointerDown(UiPointerEvent e)
    {
        if (menuButtons.Exists()) menuButtons.Close();
    }
}
