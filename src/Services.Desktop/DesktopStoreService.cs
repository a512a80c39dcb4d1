using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The store on the desktop. It starts on a later frame with every catalogue product known and sells none of
/// them: a purchase fails on a later frame as unavailable, and a restore finds nothing. The catalogue text is
/// given to it (by default an empty catalogue).
/// </summary>
public sealed class DesktopStoreService : IStoreService
{
    public const string EmptyCatalog = "{\"products\":[]}";

    private readonly string? _catalogText;

    /// <param name="catalogText">The catalogue text; null means no catalogue resource (the store then never starts).</param>
    public DesktopStoreService(string? catalogText = EmptyCatalog) => _catalogText = catalogText;

    public Task InitializeServicesAsync(string environmentName)
    {
        Log.Info("Store: desktop services core, environment " + environmentName);
        return Task.CompletedTask;
    }

    public void LoadCatalogText(string resourceName, Action<string?> loaded) => LaterFrame.Run(() => loaded(_catalogText));

    public void Initialize(IReadOnlyList<StoreCatalogItem> products, IStoreListener listener)
    {
        var known = products.Select(p => new StoreProduct(p.Id, p.Type, "desktop." + p.Id)).ToList();
        var controller = new Controller(known, listener);
        LaterFrame.Run(() => listener.OnInitialized(controller, controller));
    }

    private sealed class Controller(IReadOnlyList<StoreProduct> products, IStoreListener listener) : IStoreController, IStoreExtensions
    {
        public IReadOnlyList<StoreProduct> AllProducts => products;

        public void InitiatePurchase(StoreProduct product, string payload) =>
            LaterFrame.Run(() => listener.OnPurchaseFailed(product, new PurchaseFailureDescription(
                PurchaseFailureReason.PurchasingUnavailable, "Purchases are not offered on the desktop; every level can be played without them.", product.Id)));

        public void RestoreTransactions(Action<bool, string> callback) => LaterFrame.Run(() => callback(true, ""));
    }
}
