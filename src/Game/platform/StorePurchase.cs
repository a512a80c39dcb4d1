namespace PutAway.Game;

/// <summary>A purchase the store reports as done; <see cref="Restored"/> when it is an earlier one given back by a restore.</summary>
public sealed record StorePurchase(StoreProduct Product, string TransactionId, bool Restored = false);
