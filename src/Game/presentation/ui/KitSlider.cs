namespace PutAway.Game;

/// <summary>
/// A value from 0 to 1 picked along a rounded track: the part below the value is filled green and a knob
/// sits on it. Press anywhere on the track or drag the knob; <see cref="onValueChanged"/> is raised with each
/// new value. Put it on an object with a <see cref="UiRect"/>; it makes its own track, fill and knob.
/// </summary>
public sealed class KitSlider : Component, IUpdatable, IUiPointerDownHandler, IUiPointerDragHandler
{
    public float value = 0.5f;
    public bool interactable = true;
    public Signal<float> onValueChanged = new();

    private UiRect _rect = null!;
    private UiRect _fill = null!;
    private UiRect _knob = null!;
    private float _placedWidth = -1f;

    public float Value => value;

    protected override void OnCreated()
    {
        _rect = GetComponent<UiRect>()!;
        // The whole strip takes the pointer; the pictures are drawn on children.
        var hit = GetComponent<UiImage>() ?? Owner.AddComponent<UiImage>();
        hit.color = Color.Transparent;
        var height = _rect.SizeDelta.Y;
        var thickness = MathF.Round(height * 0.45f);
        var track = UiKit.Child(Owner, "Track", new Vector2(0f, thickness));
        Stretch(track.GetComponent<UiRect>()!);
        UiKit.Slice(Picture(track), UiKit.Sprite(Runtime, UiKit.SliderTrackSprite), UiKit.ThinTrackSlices, thickness / 36f);
        var fill = UiKit.Child(Owner, "Fill", new Vector2(0f, thickness));
        _fill = fill.GetComponent<UiRect>()!;
        _fill.anchorMin = new Vector2(0f, 0.5f);
        _fill.anchorMax = new Vector2(0f, 0.5f);
        _fill.pivot = new Vector2(0f, 0.5f);
        UiKit.Slice(Picture(fill), UiKit.Sprite(Runtime, UiKit.SliderFillSprite), UiKit.ThinTrackSlices, thickness / 36f);
        var knob = UiKit.Child(Owner, "Knob", new Vector2(height, height));
        _knob = knob.GetComponent<UiRect>()!;
        _knob.anchorMin = _knob.anchorMax = new Vector2(0f, 0.5f);
        Picture(knob).sprite = UiKit.Sprite(Runtime, UiKit.KnobSprite);
        SetValue(value, notify: false);
    }

    private static void Stretch(UiRect rect)
    {
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(1f, 0.5f);
    }

    private static UiImage Picture(SceneObject o)
    {
        var image = o.AddComponent<UiImage>();
        image.raycastTarget = false;
        return image;
    }

    public void SetValue(float v) => SetValue(v, notify: false);

    private void SetValue(float v, bool notify)
    {
        v = Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);
        var changed = v != value;
        value = v;
        var width = _placedWidth = _rect.Size.X;
        var thickness = _fill.SizeDelta.Y;
        _fill.SizeDelta = new Vector2(MathF.Max(thickness, width * v), thickness);
        _knob.AnchoredPosition = new Vector2(width * v, 0f);
        if (notify && changed) onValueChanged.Raise(v);
    }

    // The strip's width comes from layout, which may change after a value is set (a resize, an anchor).
    public void Update()
    {
        if (_rect.Size.X != _placedWidth) SetValue(value, notify: false);
    }

    void IUiPointerDownHandler.OnUiPointerDown(UiPointerEvent e) => Follow(e.ScreenPosition);

    void IUiPointerDragHandler.OnUiPointerDrag(UiPointerEvent e) => Follow(e.ScreenPosition);

    private void Follow(Vector2 screen)
    {
        if (!interactable || !UiGroup.IsInteractableAt(Owner)) return;
        var r = _rect.Rect;
        SetValue(r.Width > 0 ? (screen.X - r.Left) / r.Width : 0f, notify: true);
    }
}
