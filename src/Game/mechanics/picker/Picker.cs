namespace PutAway.Game;

/// <summary>
/// A tool the player drags (a claw, a scoop). Its grip (<see cref="triggerPicker"/>) takes up what it touches
/// and puts it down where the tool is let go.
/// </summary>
public sealed class Picker : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, ICheckedConfig, IKeyboardMechanic
{
    public ScaleAnimation? scaleAnimation;
    public TriggerPicker? triggerPicker;

    private Vector3 _dragOffset;
    // Kept apart from the offset, so that a press right on the tool's centre still drags it.
    private bool _dragging;

    public bool IsDragging => _dragging;

    public bool CanFocus => true;

    /// <summary>Enter takes the tool in hand: the arrows steer it and Enter lets go where it is.</summary>
    public KeyGesture OnKey(GameButton button) => button == GameButton.Confirm ? KeyGesture.Hold : KeyGesture.None;

    public void OnPointerDown(in PointerEvent e)
    {
        if (PopUpsManager.Instance is { IsAllClose: false }) return;
        if (scaleAnimation.Exists()) scaleAnimation.SetScale(true);
        var p = Owner.Position;
        _dragOffset = new Vector3(p.X - e.WorldPosition.X, p.Y - e.WorldPosition.Y, 0f);
        _dragging = true;
    }

    public void OnPointerDrag(in PointerEvent e)
    {
        if (!_dragging) return;
        Owner.Position = new Vector3(e.WorldPosition.X + _dragOffset.X, e.WorldPosition.Y + _dragOffset.Y, Owner.Position.Z);
        if (triggerPicker.Exists()) triggerPicker.MoveItem();
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (!_dragging) return;
        if (scaleAnimation.Exists()) scaleAnimation.SetScale(false);
        _dragOffset = Vector3.Zero;
        _dragging = false;
        if (triggerPicker.Exists()) triggerPicker.PickDownObject();
    }

    public (string Field, string Problem)? CheckConfig() =>
        triggerPicker == null ? (nameof(triggerPicker), "needs the grip that takes things up (a TriggerPicker)") : null;
}
