namespace PutAway.Game;

/// <summary>The hollywood pack; once it is unlocked its offer reminders are withdrawn.</summary>
public sealed class HollywoodPackButton : PackPurchaseDiscount
{
    public override void Unlock()
    {
        base.Unlock();
        if (NotificationsManager.InstanceIsNotNull) NotificationsManager.Instance.KillHollywoodPackNotification();
    }
}
