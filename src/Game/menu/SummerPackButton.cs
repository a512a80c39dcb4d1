namespace PutAway.Game;

/// <summary>The summer pack; once it is unlocked its offer reminders are withdrawn.</summary>
public sealed class SummerPackButton : PackPurchaseDiscount
{
    public override void Unlock()
    {
        base.Unlock();
        if (NotificationsManager.InstanceIsNotNull) NotificationsManager.Instance.KillSummerPackNotification();
    }
}
