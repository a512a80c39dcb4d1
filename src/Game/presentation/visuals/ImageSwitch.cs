namespace PutAway.Game;

/// <summary>A panel picture with two looks, switched by the scene's buttons and animations.</summary>
public sealed class ImageSwitch : Component
{
    public Sprite? defaultSprite;
    public Sprite? switchSprite;

    private UiImage? _image;

    protected override void OnCreated()
    {
        _image = GetComponent<UiImage>();
        SetDefault();
    }

    public void SetDefault() => Show(defaultSprite);

    public void SetSwitched() => Show(switchSprite);

    private void Show(Sprite? sprite)
    {
        if (!_image.Exists()) _image = GetComponent<UiImage>();
        if (_image.Exists()) _image.Sprite = sprite;
    }
}
