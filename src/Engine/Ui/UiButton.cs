using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// Raises <see cref="onClick"/> when clicked: a press and a release on it that did not become a drag (a scroll
/// view around it takes a press that moves more than the drag threshold). Clicks are ignored while
/// <see cref="interactable"/> is off or a group above is not interactable. Shades <see cref="targetGraphic"/>
/// (the object's own graphic by default) while hovered, pressed or disabled.
/// </summary>
public sealed class UiButton : Component, IUiPointerDownHandler, IUiPointerUpHandler, IUiPointerClickHandler,
    IUiPointerEnterHandler, IUiPointerExitHandler
{
    public bool interactable = true;

    /// <summary>Raised on every click; scene files may configure persistent calls on it.</summary>
    public Signal onClick = new();

    public UiGraphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color highlightedColor = Color.White;
    public Color pressedColor = new(200, 200, 200, 255);
    public Color disabledColor = new(200, 200, 200, 128);

    private bool _pressed;
    private bool _hovered;

    public bool Interactable { get => interactable; set => interactable = value; }
    public Signal OnClick => onClick;

    /// <summary>Clickable now: interactable itself and under interactable groups only.</summary>
    public bool IsInteractable => interactable && UiGroup.IsInteractableAt(Owner);

    /// <summary>Held down by a press that started on it.</summary>
    public bool IsPressed => _pressed;

    /// <summary>The pointer is over it (desktop hover).</summary>
    public bool IsHovered => _hovered;

    protected internal override void OnCreated() => targetGraphic ??= UiTree.Find<UiGraphic>(Owner);

    protected internal override void OnDisabled() => _pressed = _hovered = false;

    void IUiPointerDownHandler.OnUiPointerDown(UiPointerEvent e) => _pressed = IsInteractable;

    void IUiPointerUpHandler.OnUiPointerUp(UiPointerEvent e) => _pressed = false;

    void IUiPointerEnterHandler.OnUiPointerEnter(UiPointerEvent e) => _hovered = true;

    void IUiPointerExitHandler.OnUiPointerExit(UiPointerEvent e) => _hovered = false;

    void IUiPointerClickHandler.OnUiPointerClick(UiPointerEvent e)
    {
        if (IsInteractable) onClick.Raise();
    }

    /// <summary>Called by the draw pass with whether the groups above allow interaction.</summary>
    internal void ApplyTint(bool groupsInteractable)
    {
        targetGraphic ??= UiTree.Find<UiGraphic>(Owner);
        if (targetGraphic is not { IsAlive: true } g) return;
        g._tint = !(interactable && groupsInteractable) ? disabledColor : _pressed ? pressedColor : _hovered ? highlightedColor : normalColor;
    }
}
