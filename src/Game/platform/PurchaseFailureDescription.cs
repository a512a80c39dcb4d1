namespace PutAway.Game;

/// <summary>Why a purchase failed, as the store describes it.</summary>
public sealed record PurchaseFailureDescription(PurchaseFailureReason Reason, string Message, string ProductId);
