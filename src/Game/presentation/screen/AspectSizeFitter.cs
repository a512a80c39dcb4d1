namespace PutAway.Game;

/// <summary>
/// Gives an interface element a preferred size that is a fixed fraction of the screen (through the layout
/// element on its object). A square element derives its height from its width. Refits on every screen resize.
/// The static helpers give the same sizes to code that places elements itself.
/// </summary>
public sealed class AspectSizeFitter : Component
{
    /// <summary>Preferred width as a fraction of the screen width.</summary>
    public float widthAspect;

    /// <summary>Preferred height as a fraction of the screen height.</summary>
    public float heightAspect;

    /// <summary>Make the element square: the height is set so its pixels equal the width's.</summary>
    public bool square;

    private LayoutElement? _sizeElement;
    private Action<int, int>? _onResized;

    public LayoutElement SizeElement =>
        _sizeElement.Exists() ? _sizeElement : _sizeElement = GetComponent<LayoutElement>() ?? Owner.AddComponent<LayoutElement>();

    /// <summary>(<see cref="widthAspect"/>, <see cref="heightAspect"/>); writing sets both and refits.</summary>
    public Vector2 AspectSize
    {
        get => new(widthAspect, heightAspect);
        set
        {
            widthAspect = value.X;
            heightAspect = value.Y;
            Fit();
        }
    }

    private static AppFacts App => GameRuntime.Current.App;

    public void Fit()
    {
        SizeElement.PreferredWidth = widthAspect * App.ScreenWidth;
        SizeElement.PreferredHeight = heightAspect * App.ScreenHeight;
    }

    public Vector2 GetRealSize() => new(widthAspect * App.ScreenWidth, heightAspect * App.ScreenHeight);

    public static Vector2 GetRealSize(Vector2 aspectSize) => new(aspectSize.X * App.ScreenWidth, aspectSize.Y * App.ScreenHeight);

    public static float GetRealSizeX(float aspectSizeX) => App.ScreenWidth * aspectSizeX;

    /// <summary>The layout element's preferred width and height.</summary>
    public Vector2 GetSize() => new(SizeElement.PreferredWidth, SizeElement.PreferredHeight);

    protected override void OnCreated() => Refit();

    protected override void OnEnabled()
    {
        _onResized ??= (_, _) => Refit();
        Runtime.App.ScreenResized.AddListener(_onResized);
        Refit();
    }

    protected override void OnDisabled() => Runtime.App.ScreenResized.RemoveListener(_onResized!);

    private void Refit()
    {
        if (square) heightAspect = widthAspect * App.ScreenWidth / App.ScreenHeight;
        Fit();
    }
}
