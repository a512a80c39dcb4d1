namespace PutAway.Game;

/// <summary>
/// Enlarges an interface image whose sprite's proportions differ from the screen's: the local scale becomes
/// |sprite aspect − screen aspect| + 1 on every axis. Follows screen resizes.
/// </summary>
public sealed class ImageAspectScaler : Component
{
    private UiImage? _image;
    private Action<int, int>? _onResized;

    private UiImage? Image => _image.Exists() ? _image : _image = GetComponent<UiImage>();

    public void Fit()
    {
        if (Image?.sprite is not { PixelWidth: > 0, PixelHeight: > 0 } sprite) return;
        var app = Runtime.App;
        var spriteAspect = (float)sprite.PixelWidth / sprite.PixelHeight;
        var screenAspect = (float)app.ScreenWidth / app.ScreenHeight;
        Owner.LocalScale = Vector3.One * (MathF.Abs(spriteAspect - screenAspect) + 1f);
    }

    protected override void OnCreated() => Fit();

    protected override void OnEnabled()
    {
        _onResized ??= (_, _) => Fit();
        Runtime.App.ScreenResized.AddListener(_onResized);
        Fit();
    }

    protected override void OnDisabled() => Runtime.App.ScreenResized.RemoveListener(_onResized!);
}
