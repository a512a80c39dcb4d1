namespace PutAway.Game;

/// <summary>A purchase button: a press buys <see cref="productIdToSearch"/> through the purchase manager.</summary>
public class Product : Component
{
    public string productIdToSearch = "";
    public UiText? priceText;
    public bool initOnCreate;
    public UiButton? button;

    private float? _price;
    private Action<StringTable>? _onTable;

    public string ProductIdToSearch => productIdToSearch;

    protected override void OnCreated()
    {
        if (initOnCreate) Init();
    }

    /// <summary>Wires the button on this object. Every call adds one more press listener, so call it once.</summary>
    public void Init()
    {
        button = GetComponent<UiButton>();
        button?.onClick.AddListener(OpenPurchase);
        // The price label fills in once the store is up.
        if (priceText.Exists()) PurchaseManager.Instance.SetProductPrice(this);
    }

    public void OpenPurchase() => PurchaseManager.Instance.OpenPurchase(productIdToSearch);

    /// <summary>Writes the table price in dollars with two decimals, the way the player's language writes money ("$2.99", "2,99 $").</summary>
    public void SetPrice(StoreService store)
    {
        if (!priceText.Exists()) return;
        _price = store.GetProductPrice(productIdToSearch);
        WritePrice();
        if (_onTable != null) return;
        // A change of language writes the price again in the new language's way.
        _onTable = _ => WritePrice();
        Runtime.Localization.TableChanged.AddListener(_onTable);
    }

    protected override void OnDestroyed()
    {
        if (_onTable != null) Runtime.Localization.TableChanged.RemoveListener(_onTable);
    }

    private void WritePrice()
    {
        if (priceText.Exists() && _price is { } price) priceText.Text = PriceFormat.Dollars(price);
    }
}
