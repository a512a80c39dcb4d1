namespace PutAway.Game;

/// <summary>Reports true when the pointer goes down on its object's collider (not while a pop-up is open).</summary>
public sealed class OnClickCondition : Condition, IPointerDownHandler
{
    void IPointerDownHandler.OnPointerDown(in PointerEvent e)
    {
        if (PopUpsManager.Instance is { IsAllClose: false }) return;
        SetDone(true);
    }
}
