namespace PutAway.Game;

/// <summary>The autumn pack; once it is unlocked its offer reminders are withdrawn.</summary>
public sealed class AutumnPackButton : PackPurchaseDiscount
{
    public override void Unlock()
    {
        base.Unlock();
        if (NotificationsManager.InstanceIsNotNull) NotificationsManager.Instance.KillAutumnPackNotification();
    }
}
