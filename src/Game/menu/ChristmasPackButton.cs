namespace PutAway.Game;

/// <summary>The christmas pack; once it is unlocked its offer reminders are withdrawn.</summary>
public sealed class ChristmasPackButton : PackPurchaseDiscount
{
    public override void Unlock()
    {
        base.Unlock();
        if (NotificationsManager.InstanceIsNotNull) NotificationsManager.Instance.KillChristmasPackNotification();
    }
}
