namespace PutAway.Game;

/// <summary>The started purchasing service: its products and purchases.</summary>
public interface IStoreController
{
    /// <summary>Every product of the catalogue, in catalogue order.</summary>
    IReadOnlyList<StoreProduct> AllProducts { get; }

    /// <summary>Starts buying <paramref name="product"/>; the result reaches the listener.</summary>
    void InitiatePurchase(StoreProduct product, string payload);
}
