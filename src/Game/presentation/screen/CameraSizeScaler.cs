namespace PutAway.Game;

/// <summary>
/// Widens the orthographic camera on its object on screens narrower than the levels were laid out for: wider
/// screens keep <see cref="referenceCameraSize"/>, narrower ones see more height. The desktop window can be
/// resized at any time, so the size follows every screen resize, not only the one at creation.
/// </summary>
public sealed class CameraSizeScaler : Component
{
    /// <summary>Orthographic half-height at the reference aspect.</summary>
    public float referenceCameraSize = 5f;

    /// <summary>Screen width over height the levels are laid out for.</summary>
    public float referenceAspect = 0.5625f;

    /// <summary>Growth of the size per unit of aspect below the reference.</summary>
    public float scaleMultiplyNarrow = 10f;

    private Camera? _camera;
    private Action<int, int>? _onResized;

    private Camera? Camera => _camera.Exists() ? _camera : _camera = GetComponent<Camera>();

    /// <summary>The camera size for a screen of <paramref name="aspect"/> (width over height).</summary>
    public float SizeFor(float aspect) =>
        referenceCameraSize + (aspect < referenceAspect ? (referenceAspect - aspect) * scaleMultiplyNarrow : 0f);

    /// <summary>Sets the camera's size for the current screen.</summary>
    public void Fit()
    {
        if (Camera is { } camera) camera.OrthographicSize = SizeFor(camera.Aspect);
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
