/*
 * Checks StoreService and PurchaseManager together against a store that answers on command. A test
 * calls Init to raise the loading cover and ask for the catalogue, then ManualStore.Start to bring
 * the store up, and then opens purchases and reports their outcome through the listener. Results
 * are read from the cover, the success list, the service's messages and the recorded analytics
 * events. The services and the culture are shared state, so both are set in the constructor and
 * put back in Dispose.
 */
using System.Globalization;
using PutAway.Engine.Testing;
using PutAway.Game.Tests.Telemetry;

namespace PutAway.Game.Tests.Monetization;

public sealed class StoreServiceTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ManualStore _store = new();
    private readonly RecordingAnalyticsService _analytics = new();
    private readonly List<bool> _initialized = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private StoreService _service = null!;
    private SceneObject _loadingScreen = null!;
    private PurchaseManager _purchases = null!;

    public StoreServiceTests()
    {
        // Keeps numbers the same on every machine, such as those in price labels and in the value
        // of a purchase event.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GameServices.Reset();
        GameServices.Store = _store;
        GameServices.Analytics = _analytics;
        _host.LoadScene("Boot", scene =>
        {
            var obj = scene.CreateObject("Store");
            _loadingScreen = scene.CreateObject("Loading", obj);
            _loadingScreen.SetActive(false);
            _service = obj.AddComponent<StoreService>();
            _service.loadingScreen = _loadingScreen;
            // The price table knows no_ads alone, which leaves any other identifier without a
            // price.
            _service.pricesAndroid = new ProductPricesAsset { productPrices = { new ProductPricePair { productId = "no_ads", price = 5f } } };
            _purchases = obj.AddComponent<PurchaseManager>();
        });
        SaveLoad.Load();
        // Added before any test calls Init, so no result can be missed. The list keeps each
        // reported outcome in order.
        _service.OnInitializationComplete.AddListener(_initialized.Add);
        _host.Step();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        GameServices.Reset();
        _host.Dispose();
    }

    private List<string> ErrorEvents => _analytics.Events.Where(e => e.StartsWith("error_", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_store_that_comes_up_in_time_hides_the_cover_and_reports_success()
    {
        _service.Init();
        Assert.True(_loadingScreen.ActiveSelf);

        // Everything from the catalogue to the success report happens inside this call. The cover
        // must be gone without a further step of the host.
        _store.Start();

        Assert.True(_service.IsInitialized);
        Assert.Equal(new[] { true }, _initialized);
        Assert.False(_loadingScreen.ActiveSelf);
        Assert.Contains("no_ads : NonConsumable : store.no_ads", _service.messages);
    }

    [Fact]
    public void A_slow_store_is_uncovered_after_three_seconds_and_still_reports_success_later()
    {
        _service.Init();
        // The two waits fall on either side of the three-second limit: 2.9 is still covered, and
        // 3.1 is not.
        _host.StepSeconds(2.9f);
        Assert.True(_loadingScreen.ActiveSelf);

        _host.StepSeconds(0.2f);
        Assert.False(_loadingScreen.ActiveSelf);
        Assert.True(_host.Log.Contains("IAP Not initialized. Time out"));

        _store.Start();
        // The time-out only lifts the cover. It reports no failure, so the late success is the one
        // entry in the list.
        Assert.Equal(new[] { true }, _initialized);
    }

    [Fact]
    public void A_missing_catalogue_sends_one_error_and_the_store_never_starts()
    {
        _store.CatalogText = null;
        _service.Init();

        // The callback receives null, the service never registers a listener, and so Start has
        // nobody to tell that the store is up.
        _store.Start();
        // Goes past the three-second limit, to show that the time-out adds no second error event
        // and no result.
        _host.StepSeconds(4f);

        Assert.Equal(new[] { "error_IAP Product Catalogue Text Asset Load Error" }, ErrorEvents);
        Assert.Empty(_initialized);
        Assert.False(_service.IsInitialized);
        Assert.False(_loadingScreen.ActiveSelf);
    }

    [Theory]
    [InlineData("no_ads", "$5.00", 0)]
    [InlineData("unknown", "$0.00", 1)]
    public void A_price_label_waits_for_the_store_and_shows_the_table_price(string id, string shown, int errors)
    {
        var label = _host.ActiveScene.CreateObject("Price").AddComponent<UiText>();
        var product = label.Owner.AddComponent<Product>();
        product.productIdToSearch = id;
        product.priceText = label;

        // Asked for before Init, so the request has to be kept until the store is up. Until then
        // the label stays empty.
        _purchases.SetProductPrice(product);
        Assert.Equal("", label.Text);
        _service.Init();
        _store.Start();

        Assert.Equal(shown, label.Text);
        // A product missing from the table is shown as $0.00 and sends one error event, while a
        // known price sends none.
        Assert.Equal(errors, ErrorEvents.Count);
    }

    [Fact]
    public void A_purchase_before_the_store_is_up_flashes_the_cover_reports_twice_and_reaches_the_caller()
    {
        // Init was never called, so there is no store to buy from. The error is reported once for
        // starting the purchase and once for opening it, and still reaches the caller.
        Assert.Throws<InvalidOperationException>(() => _purchases.OpenPurchase("no_ads"));

        Assert.False(_loadingScreen.ActiveSelf);
        Assert.Equal(2, ErrorEvents.Count);
        Assert.StartsWith("error_IAP InitiatePurchase error: ", ErrorEvents[0], StringComparison.Ordinal);
        Assert.StartsWith("error_Purchase open error: ", ErrorEvents[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_completed_purchase_runs_every_reward_of_its_identifier_in_registration_order()
    {
        var rewards = new List<string>();
        _purchases.AddBehaviour("no_ads", () => rewards.Add("first"));
        _purchases.AddBehaviour("no_ads", () => rewards.Add("second"));
        _purchases.AddBehaviour("hints_5", () => rewards.Add("other"));
        _service.Init();
        _store.Start();

        _purchases.OpenPurchase("no_ads");
        // ManualStore only noted the request, so the rewards wait for this report. Products keeps
        // the catalogue's order, which makes the first entry no_ads.
        _store.Listener!.ProcessPurchase(new StorePurchase(_store.Products[0], "t1"));

        Assert.Equal(new[] { "no_ads" }, _store.Purchases);
        Assert.Equal(new[] { "first", "second" }, rewards);
        // The value is the 5 from the price table, as the purchase itself carries no price.
        Assert.Contains("purchase product_name=no_ads, currency=USD, value=5", _analytics.Events);
    }

    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, 0)]
    [InlineData(PurchaseFailureReason.PaymentDeclined, 1)]
    public void A_cancelled_purchase_sends_no_error_event_but_is_still_logged(PurchaseFailureReason reason, int errors)
    {
        _service.Init();
        _store.Start();
        _purchases.OpenPurchase("no_ads");

        // A failure has to lower the cover that the purchase raised, or the player could no longer
        // touch the game.
        _store.Listener!.OnPurchaseFailed(_store.Products[0], new PurchaseFailureDescription(reason, "nope", "no_ads"));

        Assert.False(_loadingScreen.ActiveSelf);
        Assert.Equal(errors, ErrorEvents.Count);
        // Both reasons leave this message. What differs is the error event, sent for the declined
        // payment and not for the cancel.
        Assert.Contains($"IAP OnPurchaseFailed: {reason} | nope | no_ads", _service.messages);
    }
}
