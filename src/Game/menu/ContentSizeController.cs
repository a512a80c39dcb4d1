namespace PutAway.Game;

/// <summary>
/// Keeps a content area's width in proportion to the target's height when the target's shape changes after
/// start: the content's horizontal anchors are spread or drawn in about the middle by start aspect / aspect.
/// </summary>
public sealed class ContentSizeController : Component, IUpdatable
{
    public UiRect? target;
    public UiRect? content;

    private float _startAspect;
    private float _minX;
    private float _maxX;
    private bool _ready;

    protected override void OnStart() => StartRoutine(Remember());

    private IEnumerator<Wait> Remember()
    {
        yield return Wait.Frames(4);
        if (!target.Exists() || !content.Exists()) yield break;
        _startAspect = Aspect(target);
        _minX = content.AnchorMinX;
        _maxX = content.AnchorMaxX;
        _ready = _startAspect > 0f;
    }

    public void Update()
    {
        if (!_ready || !target.Exists() || !content.Exists()) return;
        var aspect = Aspect(target);
        if (aspect <= 0f) return;
        var k = _startAspect / aspect;
        content.AnchorMinX = 0.5f - k * (0.5f - _minX);
        content.AnchorMaxX = (_maxX - 0.5f) * k + 0.5f;
    }

    private static float Aspect(UiRect rect)
    {
        var size = rect.Size;
        return size.Y > 0f ? size.X / size.Y : 0f;
    }
}
