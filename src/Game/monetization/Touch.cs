namespace PutAway.Game;

/// <summary>
/// The hint panel's pointer area: a press on the cover (an <see cref="Erase"/>) starts rubbing it, every drag
/// rubs along the pointer's path and tells the hint system through <see cref="Pinter.OnHintUsed"/>.
/// </summary>
public sealed class Touch : Component, IUiPointerDownHandler, IUiPointerDragHandler, IUiPointerUpHandler
{
    private Erase? _erase;

    public void OnUiPointerDown(UiPointerEvent e)
    {
        Runtime.Log.Info(e.HitObject?.Name ?? "(nothing)");
        _erase = e.HitObject?.GetComponent<Erase>();
        _erase?.Down(e.ScreenPosition);
    }

    public void OnUiPointerDrag(UiPointerEvent e)
    {
        if (_erase == null || !_erase.IsAlive) return;
        _erase.Draw(e.ScreenPosition);
        if (Pinter.OnHintUsed.ListenerCount > 0) Pinter.OnHintUsed.Raise();
    }

    public void OnUiPointerUp(UiPointerEvent e)
    {
        if (_erase == null) return;
        if (_erase.IsAlive) _erase.Up();
        _erase = null;
    }
}
