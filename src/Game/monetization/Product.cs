using System.Globalization;

namespace PutAway.Game;

/// <summary>A purchase button: a press buys <see cref="productIdToSearch"/> through the purchase manager.</summary>
public class Product : Component
{
    public string productIdToSearch = "";
    public UiText? priceText;
    public bool initOnCreate;
    public UiButton? button;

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
    }

    public void OpenPurchase() => PurchaseManager.Instance.OpenPurchase(productIdToSearch);

    /// <summary>Writes "$" and the table price with two decimals, in the player's number format.</summary>
    public void SetPrice(StoreService store)
    {
        if (!priceText.Exists()) return;
        priceText.Text = "$" + store.GetProductPrice(productIdToSearch).ToString("0.00", CultureInfo.CurrentCulture);
    }
}
