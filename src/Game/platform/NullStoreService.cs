namespace PutAway.Game;

/// <summary>Stands in until the application registers a store: purchasing is never available.</summary>
public sealed class NullStoreService : IStoreService
{
    public Task InitializeServicesAsync(string environmentName) => Task.CompletedTask;

    public void LoadCatalogText(string resourceName, Action<string?> loaded) => loaded("{\"products\":[]}");

    public void Initialize(IReadOnlyList<StoreCatalogItem> products, IStoreListener listener) =>
        listener.OnInitializeFailed(StoreInitializationFailure.PurchasingUnavailable);
}
