using System.Globalization;

namespace PutAway.Game;

/// <summary>
/// The one gateway to the platform store. <see cref="Init"/> starts the purchasing service from the product
/// catalogue under a loading screen that covers the interface for at most three seconds; a later success
/// still comes through. Prices shown and revenue reported come from the game's own table in US dollars.
/// </summary>
public sealed partial class StoreService : Component, IStoreListener
{
    public const string CatalogResource = "IAPProductCatalog";
    public const string EnvironmentName = "production";

    /// <summary>How long the loading screen covers a store that is slow to start.</summary>
    public const float InitTimeoutSeconds = 3f;

    public SceneObject? loadingScreen;
    public bool useLogging = true;
    public ProductPricesAsset? pricesApple;
    public ProductPricesAsset? pricesAndroid;

    /// <summary>Diagnostic journal; only appended to.</summary>
    public List<string> messages = new();

    private static readonly RuntimeLocal<StoreService?> _instance = new();
    private IStoreService? _service;
    private IStoreController? _storeController;
    private IStoreExtensions? _extensionProvider;
    private bool _initLoading;
    private bool _isInitialized;

    public StoreService()
    {
        OnInitializationComplete.AddListener(static _ => { });
        OnProductPurchased.AddListener(static _ => { });
    }

    /// <summary>The registered store service; the first one in the loaded scenes when none is registered yet.</summary>
    public static StoreService Instance
    {
        get
        {
            if (_instance.Value is { IsAlive: true } live) return live;
            var found = GameRuntime.Current.FindAll<StoreService>().FirstOrDefault()
                ?? throw new InvalidOperationException("No StoreService in the loaded scenes.");
            _instance.Value = found;
            return found;
        }
    }

    /// <summary>Raised once the purchasing service has started (true) or failed to (false).</summary>
    public Signal<bool> OnInitializationComplete { get; } = new();

    /// <summary>Raised for every completed purchase.</summary>
    public Signal<StoreProduct> OnProductPurchased { get; } = new();

    public bool IsInitialized => _isInitialized;

    public IStoreExtensions? ExtensionProvider => _extensionProvider;

    protected override void OnCreated() => _instance.Value = this;

    /// <summary>Starts the purchasing service. Called once, when the "Boot" scene starts.</summary>
    public void Init() => StartRoutine(InitRoutine());

    public void SetLoadingScreenActive(bool active)
    {
        if (active) _initLoading = false;
        if (loadingScreen.Exists()) loadingScreen.SetActive(active);
    }

    /// <summary>The table price of <paramref name="productId"/> in US dollars; 0, with an error event, when the table has no row for it.</summary>
    public float GetProductPrice(string productId)
    {
        var row = pricesAndroid?.ProductPrices.FirstOrDefault(p => string.Equals(p.productId, productId, StringComparison.Ordinal));
        if (row != null) return row.price;
        Analytics.SendErrorEvent("IAP Product price is not found. ProductId: " + productId);
        return 0f;
    }

    /// <summary>The store's record of <paramref name="id"/>; one without store details is reported and still returned. Throws when the store has no such product or is not started.</summary>
    public StoreProduct GetProduct(string id)
    {
        var controller = _storeController ?? throw new InvalidOperationException("The store is not initialised.");
        var product = controller.AllProducts.FirstOrDefault(p => p.Id == id)
            ?? throw new InvalidOperationException("No store product with id: " + id);
        if (!product.HasStoreDetails)
        {
            Analytics.SendErrorEvent("IAP Store product with id: " + id + " is not found!");
            Log.Error("Store product with id: " + id + " is not found!");
            messages.Add("ERROR: Store product with id: " + id + " is not found!");
        }
        return product;
    }

    private IEnumerator<Wait> InitRoutine()
    {
        _initLoading = true;
        Log.Info("IAP Initialize START");
        SetLoadingScreenActive(true);
        if (!TryStartPurchasing()) yield break;
        if (_isInitialized)
        {
            SetLoadingScreenActive(false);
            yield break;
        }
        yield return Wait.Seconds(InitTimeoutSeconds);
        if (!_initLoading) SetLoadingScreenActive(false);
        if (!_isInitialized) Log.Info("IAP Not initialized. Time out");
    }

    // A start that fails at once is reported, and its error logged as the routine's own.
    private bool TryStartPurchasing()
    {
        _service = GameServices.Store;
        try
        {
            var starting = InitializePurchasing();
            if (starting.IsFaulted) throw starting.Exception!.GetBaseException();
            return true;
        }
        catch (Exception ex)
        {
            SetLoadingScreenActive(false);
            Analytics.SendErrorEvent("IAP Initialization error. " + ex.Message);
            Log.Exception(new InvalidOperationException(ex.Message, ex), this);
            return false;
        }
    }

    private async Task InitializePurchasing()
    {
        await _service!.InitializeServicesAsync(EnvironmentName);
        _service.LoadCatalogText(CatalogResource, OnProductCatalogLoaded);
    }

    private void OnProductCatalogLoaded(string? catalog)
    {
        var loaded = string.Format(CultureInfo.InvariantCulture, "Loaded Product Catalog: {0}", catalog == null ? "" : CatalogResource);
        Log.Info(loaded);
        messages.Add(loaded);
        if (catalog == null)
        {
            Analytics.SendErrorEvent("IAP Product Catalogue Text Asset Load Error");
            Log.Error("Product Catalogue Text Asset Load Error: ");
            messages.Add("ERROR: Product Catalogue Text Asset Load Error: ");
            return;
        }
        ConfigureIAPBuilder(StoreCatalog.Parse(catalog));
    }

    private void ConfigureIAPBuilder(IReadOnlyList<StoreCatalogItem> catalog) => _service!.Initialize(catalog, this);
}
