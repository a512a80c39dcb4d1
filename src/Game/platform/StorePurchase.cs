namespace PutAway.Game;

/// <summary>A purchase the store reports as done.</summary>
public sealed record StorePurchase(StoreProduct Product, string TransactionId);
