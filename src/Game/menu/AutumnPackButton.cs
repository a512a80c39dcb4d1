namespace PutAway.Game;

/// <summary>The autumn pack. Its seasonal reminders are withdrawn by the notifications manager once it exists; unlocking is the pack's own.</summary>
public sealed class AutumnPackButton : PackPurchaseDiscount
{
}
