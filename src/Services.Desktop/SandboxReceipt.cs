using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>One confirmed purchase of the test store. <see cref="Time"/> is UTC, ISO 8601.</summary>
public sealed record SandboxReceipt(string TransactionId, string ProductId, StoreProductType Type, string Time);
