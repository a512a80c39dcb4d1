namespace PutAway.Game;

/// <summary>
/// Turns product identifiers into purchases and completed purchases into rewards: whoever sells something
/// registers the granting action under its identifier, and a completed purchase runs every action of that
/// identifier in registration order. Price labels asked for before the store is up wait for it.
/// </summary>
public sealed class PurchaseManager : Component
{
    private static readonly RuntimeLocal<PurchaseManager?> _instance = new();
    private readonly Dictionary<string, List<Action>> _behaviour = new(StringComparer.Ordinal);
    private List<Action> _setPrices = new();
    private StoreService? _storeService;
    private bool _storeReady;

    public static PurchaseManager Instance =>
        _instance.Value.OrNull()
            ?? throw new InvalidOperationException("No PurchaseManager has been created.");

    protected override void OnCreated()
    {
        _instance.Value = this;
        _setPrices = new List<Action>();
    }

    protected override void OnStart()
    {
        _storeService = StoreService.Instance;
        _storeService.OnInitializationComplete.AddListener(OnStoreInitialized);
        if (_storeService.IsInitialized) StoreReady();
    }

    protected override void OnDestroyed()
    {
        if (!_storeService.Exists()) return;
        _storeService.OnInitializationComplete.RemoveListener(OnStoreInitialized);
        _storeService.OnProductPurchased.RemoveListener(OnProductPurchased);
    }

    public void AddBehaviour(string purchaseId, Action action)
    {
        if (!_behaviour.TryGetValue(purchaseId, out var actions)) _behaviour[purchaseId] = actions = new List<Action>();
        actions.Add(action);
    }

    public void RemoveBehaviour(string purchaseId, Action action)
    {
        if (_behaviour.TryGetValue(purchaseId, out var actions)) actions.Remove(action);
    }

    /// <summary>Starts the store purchase of <paramref name="purchaseId"/>; a failure to start is reported and thrown on.</summary>
    public void OpenPurchase(string purchaseId)
    {
        try
        {
            (_storeService ?? StoreService.Instance).InitiatePurchase(purchaseId);
        }
        catch (Exception ex)
        {
            Analytics.SendErrorEvent("Purchase open error: " + ex.Message);
            throw new InvalidOperationException(ex.Message, ex);
        }
    }

    /// <summary>Writes the product's price now when the store is up, else once it is.</summary>
    public void SetProductPrice(Product product)
    {
        var store = _storeService ?? StoreService.Instance;
        if (store.IsInitialized) product.SetPrice(store);
        else _setPrices.Add(() => product.SetPrice(store));
    }

    private void OnStoreInitialized(bool success)
    {
        if (success) StoreReady();
    }

    private void StoreReady()
    {
        // The store may report success again after a restore; wire the purchases once.
        if (_storeReady) return;
        _storeReady = true;
        try
        {
            _storeService!.OnProductPurchased.AddListener(OnProductPurchased);
            foreach (var setPrice in _setPrices) setPrice();
            _setPrices.Clear();
        }
        catch (Exception ex)
        {
            Analytics.SendErrorEvent("OnStoreInitialized: " + ex.Message);
            throw new InvalidOperationException(ex.Message, ex);
        }
    }

    private void OnProductPurchased(StoreProduct product)
    {
        if (!_behaviour.TryGetValue(product.Id, out var actions)) return;
        foreach (var action in actions.ToArray()) action();
    }
}
