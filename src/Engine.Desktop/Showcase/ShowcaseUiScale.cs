namespace PutAway.Engine.Desktop.Showcase;

/// <summary>
/// Keeps the showcase's UI in proportion to the world: sizes, positions and font sizes are designed for a
/// 960-pixel-high screen and scaled with the screen's height, so a short window does not let the title and
/// the button cover the scene.
/// </summary>
internal sealed class ShowcaseUiScale : Component
{
    public const float DesignHeight = 960f;

    private readonly List<(UiRect Rect, Vector2 Size, Vector2 Position)> _rects = new();
    private readonly List<(UiText Text, int Size)> _texts = new();
    private readonly Action<int, int> _onResize;

    public ShowcaseUiScale() => _onResize = (_, height) => Apply(height);

    public void Add(UiRect rect) => _rects.Add((rect, rect.sizeDelta, rect.anchoredPosition));

    public void Add(UiText text) => _texts.Add((text, text.fontSize));

    protected internal override void OnEnabled()
    {
        Runtime.App.ScreenResized.AddListener(_onResize);
        Apply(Runtime.App.ScreenHeight);
    }

    protected internal override void OnDisabled() => Runtime.App.ScreenResized.RemoveListener(_onResize);

    private void Apply(int height)
    {
        var k = height / DesignHeight;
        foreach (var (rect, size, position) in _rects)
        {
            rect.SizeDelta = size * k;
            rect.AnchoredPosition = position * k;
        }
        foreach (var (text, size) in _texts) text.FontSize = Math.Max(8, (int)MathF.Round(size * k));
    }
}
