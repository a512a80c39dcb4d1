using System.Globalization;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// The desktop's store: a test store that charges nothing. It starts on a later frame with every catalogue
/// product known. A purchase asks the player in the window (<see cref="StoreConfirmDialog"/>); Buy writes a
/// receipt and then reports the purchase, Cancel reports a purchase the player cancelled. A restore
/// reports again every kept (non-consumable) product that the receipts hold. Everything reaches the game
/// through the <see cref="IStoreListener"/>, as a real store's answers would.
/// </summary>
public sealed class DesktopStoreService : IStoreService
{
    public const string EmptyCatalog = "{\"products\":[]}";
    public const string CatalogPath = "store/IAPProductCatalog.json";

    private readonly string? _catalogText;

    /// <param name="catalogText">The catalogue text; null means no catalogue resource (the store then never starts).</param>
    /// <param name="dataFolder">Where the receipts are kept; null keeps them in memory.</param>
    public DesktopStoreService(string? catalogText = EmptyCatalog, string? dataFolder = null)
    {
        _catalogText = catalogText;
        Receipts = new SandboxReceipts(dataFolder);
    }

    /// <summary>The store with the catalogue of the assets folder (null when the file is missing).</summary>
    public static DesktopStoreService FromAssets(AssetDatabase assets, string? dataFolder) =>
        new(assets.Exists(CatalogPath) ? File.ReadAllText(assets.FullPath(CatalogPath)) : null, dataFolder);

    public SandboxReceipts Receipts { get; }

    public Task InitializeServicesAsync(string environmentName)
    {
        Log.Info("Store: test store, environment " + environmentName + "; nothing is ever charged");
        return Task.CompletedTask;
    }

    public void LoadCatalogText(string resourceName, Action<string?> loaded) => LaterFrame.Run(() => loaded(_catalogText));

    public void Initialize(IReadOnlyList<StoreCatalogItem> products, IStoreListener listener)
    {
        var known = products.Select(p => new StoreProduct(p.Id, p.Type, "sandbox." + p.Id)).ToList();
        var controller = new Controller(known, listener, Receipts);
        LaterFrame.Run(() => listener.OnInitialized(controller, controller));
    }

    private sealed class Controller(IReadOnlyList<StoreProduct> products, IStoreListener listener, SandboxReceipts receipts) : IStoreController, IStoreExtensions
    {
        private StoreConfirmDialog? _open;

        public IReadOnlyList<StoreProduct> AllProducts => products;

        public void InitiatePurchase(StoreProduct product, string payload)
        {
            if (_open is { IsOpen: true })
            {
                LaterFrame.Run(() => listener.OnPurchaseFailed(product, new PurchaseFailureDescription(
                    PurchaseFailureReason.ExistingPurchasePending, "Another purchase is still waiting for the player's answer.", product.Id)));
                return;
            }
            _open = new StoreConfirmDialog(GameRuntime.Current, product, buy => Answered(product, buy));
        }

        public void RestoreTransactions(Action<bool, string> callback)
        {
            var kept = receipts.All
                .Where(r => r.Type != StoreProductType.Consumable)
                .GroupBy(r => r.ProductId, StringComparer.Ordinal)
                .Select(g => (Receipt: g.First(), Product: products.FirstOrDefault(p => p.Id == g.Key)))
                .Where(x => x.Product != null)
                .ToList();
            LaterFrame.Run(() =>
            {
                foreach (var (receipt, product) in kept) listener.ProcessPurchase(new StorePurchase(product!, receipt.TransactionId, Restored: true));
                Log.Info($"Store: restored {kept.Count} kept purchase(s) from the receipts");
                callback(true, "");
            });
        }

        private void Answered(StoreProduct product, bool buy)
        {
            _open = null;
            if (!buy)
            {
                LaterFrame.Run(() => listener.OnPurchaseFailed(product, new PurchaseFailureDescription(
                    PurchaseFailureReason.UserCancelled, "The player cancelled the purchase.", product.Id)));
                return;
            }
            var receipt = new SandboxReceipt("sandbox-" + Guid.NewGuid().ToString("N"), product.Id, product.Type,
                DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            // The receipt is kept before the reward: a purchase that could not be recorded grants nothing.
            if (!receipts.TryAdd(receipt, out var error))
            {
                LaterFrame.Run(() => listener.OnPurchaseFailed(product, new PurchaseFailureDescription(
                    PurchaseFailureReason.Unknown, "The receipt could not be saved: " + error, product.Id)));
                return;
            }
            LaterFrame.Run(() => listener.ProcessPurchase(new StorePurchase(product, receipt.TransactionId)));
        }
    }
}
