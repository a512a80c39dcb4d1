namespace PutAway.Game;

/// <summary>The puzzle pack; once it is unlocked its offer reminders are withdrawn.</summary>
public sealed class PuzzlePackButton : PackPurchaseDiscount
{
    public override void Unlock()
    {
        base.Unlock();
        if (NotificationsManager.InstanceIsNotNull) NotificationsManager.Instance.KillPuzzlePackNotification();
    }
}
