namespace PutAway.Game;

/// <summary>What the purchasing service reports back, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreInitializationFailure reason);

    void OnInitializeFailed(StoreInitializationFailure reason, string message);

    /// <summary>A purchase went through; the answer tells the store whether to finish the transaction now.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription description);
}
