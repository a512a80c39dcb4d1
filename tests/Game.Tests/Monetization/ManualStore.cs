/*
 * Stands in for the store so that a test decides when each stage happens. StoreService first asks
 * for the catalogue, whose callback is kept here, and Start later delivers the text and reports
 * the store as ready. Purchases are only written down: the test finishes or fails them itself
 * through Listener.
 */
namespace PutAway.Game.Tests.Monetization;

/// <summary>A purchasing service that starts and answers only when the test says so.</summary>
internal sealed class ManualStore : IStoreService, IStoreController, IStoreExtensions
{
    private Action<string?>? _catalogLoaded;

    /// <summary>
    /// Set it to null before Start to play a catalogue that could not be loaded.
    /// </summary>
    public string? CatalogText { get; set; } = "{\"products\":[{\"id\":\"no_ads\",\"type\":\"NonConsumable\"},{\"id\":\"hints_5\",\"type\":\"Consumable\"}]}";
    public IStoreListener? Listener { get; private set; }
    public List<StoreProduct> Products { get; } = new();
    public List<string> Purchases { get; } = new();

    public IReadOnlyList<StoreProduct> AllProducts => Products;

    public Task InitializeServicesAsync(string environmentName) => Task.CompletedTask;

    public void LoadCatalogText(string resourceName, Action<string?> loaded) => _catalogLoaded = loaded;

    public void Initialize(IReadOnlyList<StoreCatalogItem> products, IStoreListener listener)
    {
        Listener = listener;
        // The store's own identifier differs from the product's, as no_ads becomes store.no_ads,
        // so a test can tell which one is used.
        Products.AddRange(products.Select(p => new StoreProduct(p.Id, p.Type, "store." + p.Id)));
    }

    /// <summary>Delivers the catalogue; with <paramref name="succeed"/> the store then comes up at once.</summary>
    public void Start(bool succeed = true)
    {
        // The service must have asked for the catalogue first, or there is no callback to run.
        // Listener is set only if the service accepts the text and calls Initialize, so a bad
        // catalogue never brings the store up.
        _catalogLoaded!(CatalogText);
        if (succeed && Listener != null) Listener.OnInitialized(this, this);
    }

    public void InitiatePurchase(StoreProduct product, string payload) => Purchases.Add(payload);

    public void RestoreTransactions(Action<bool, string> callback) => callback(true, "");
}
