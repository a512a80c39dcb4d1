using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>
/// Raises <see cref="onClick"/> when clicked: a press and a release on it that did not become a drag (a scroll
/// view around it takes a press that moves more than the drag threshold). Clicks are ignored while
/// <see cref="interactable"/> is off or a group above is not interactable. Shades <see cref="targetGraphic"/>
/// (the object's own graphic by default) while pressed or disabled.
/// </summary>
public sealed class UiButton : Component, IUiPointerDownHandler, IUiPointerUpHandler, IUiPointerClickHandler
{
    public bool interactable = true;

    /// <summary>Raised on every click; scene files may configure persistent calls on it.</summary>
    public Signal onClick = new();

    public UiGraphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color pressedColor = new(200, 200, 200, 255);
    public Color disabledColor = new(200, 200, 200, 128);

    private bool _pressed;

    public bool Interactable { get => interactable; set => interactable = value; }
    public Signal OnClick => onClick;

    /// <summary>Clickable now: interactable itself and under interactable groups only.</summary>
    public bool IsInteractable => interactable && UiGroup.IsInteractableAt(Owner);

    protected internal override void OnCreated() => targetGraphic ??= UiTree.Find<UiGraphic>(Owner);

    protected internal override void OnDisabled() => _pressed = false;

    void IUiPointerDownHandler.OnUiPointerDown(UiPointerEvent e) => _pressed = IsInteractable;

    void IUiPointerUpHandler.OnUiPointerUp(UiPointerEvent e) => _pressed = false;

    void IUiPointerClickHandler.OnUiPointerClick(UiPointerEvent e)
    {
        if (IsInteractable) onClick.Raise();
    }

    /// <summary>Called by the draw pass with whether the groups above allow interaction.</summary>
    internal void ApplyTint(bool groupsInteractable)
    {
        targetGraphic ??= UiTree.Find<UiGraphic>(Owner);
        if (targetGraphic is not { IsAlive: true } g) return;
        g._tint = !(interactable && groupsInteractable) ? disabledColor : _pressed ? pressedColor : normalColor;
    }
}
