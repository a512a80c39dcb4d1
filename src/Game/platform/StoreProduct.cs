namespace PutAway.Game;

/// <summary>
/// The store's record of one product. <see cref="HasStoreDetails"/> is false when the store did not return
/// its details (the product is unknown to the store).
/// </summary>
public sealed record StoreProduct(string Id, StoreProductType Type, string StoreSpecificId, bool HasStoreDetails = true);
