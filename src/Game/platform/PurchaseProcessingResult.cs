namespace PutAway.Game;

public enum PurchaseProcessingResult
{
    /// <summary>The store finishes (acknowledges or consumes) the transaction at once.</summary>
    Complete,
    Pending,
}
