namespace PutAway.Game;

/// <summary>One product the store is asked for: its identifier and kind.</summary>
public sealed record StoreCatalogItem(string Id, StoreProductType Type);
