namespace PutAway.Game;

/// <summary>The christmas pack. Its seasonal reminders are withdrawn by the notifications manager once it exists; unlocking is the pack's own.</summary>
public sealed class ChristmasPackButton : PackPurchaseDiscount
{
}
