namespace PutAway.Game;

/// <summary>
/// Gives a <see cref="UiButton"/> the kit's look: a rounded pill with a lip, lighter under the mouse, sunk onto
/// its lip while pressed, grey while disabled; its label (the first <see cref="UiText"/> below it) is set in the
/// title face and sinks with the face. The button's own click and interactable flag are unchanged.
/// </summary>
public sealed class KitButton : Component, IUpdatable
{
    public KitButtonStyle style = KitButtonStyle.Primary;

    /// <summary>Screen pixels per source pixel of the rounded ends (1 suits a 64–80 px tall button).</summary>
    public float cornerScale = 0.75f;

    public UiText? label;

    private UiButton? _button;
    private UiImage? _image;
    private KitButtonState _state = (KitButtonState)(-1);
    private KitButtonStyle _shownStyle;
    private Vector2 _labelRest;

    public KitButtonState State => _state;

    protected override void OnCreated()
    {
        _button = GetComponent<UiButton>();
        _image = GetComponent<UiImage>();
        label ??= Owner.GetComponentInChildren<UiText>();
        if (_button != null)
        {
            // The face pictures carry every state; a grey tint on top would muddy them.
            _button.normalColor = _button.highlightedColor = _button.pressedColor = _button.disabledColor = Color.White;
        }
        if (label != null)
        {
            label.font = UiKit.TitleFont;
            label.bold = true;
            _labelRest = label.UiRect.AnchoredPosition;
        }
        Refresh();
    }

    public void Update() => Refresh();

    private void Refresh()
    {
        var state = _button == null ? KitButtonState.Normal
            : !_button.IsInteractable ? KitButtonState.Disabled
            : _button.IsPressed ? KitButtonState.Pressed
            : _button.IsHovered ? KitButtonState.Hovered
            : KitButtonState.Normal;
        // A style set from code after the button was made shows at the next refresh.
        if (state == _state && style == _shownStyle) return;
        _state = state;
        _shownStyle = style;
        if (_image != null) UiKit.Slice(_image, UiKit.Sprite(Runtime, UiKit.ButtonSprite(style, state)), UiKit.ButtonSlices, cornerScale);
        if (label == null) return;
        label.color = state == KitButtonState.Disabled ? UiKit.Muted : style == KitButtonStyle.Primary ? UiKit.OnPrimary : UiKit.Ink;
        // The face sits above the lip: centre the label on the face, lower when the face sinks.
        var lift = UiKit.ButtonPressDepth * cornerScale * 0.5f;
        var sink = state == KitButtonState.Pressed ? UiKit.ButtonPressDepth * cornerScale : 0f;
        label.UiRect.AnchoredPosition = _labelRest + new Vector2(0f, lift - sink);
    }
}
