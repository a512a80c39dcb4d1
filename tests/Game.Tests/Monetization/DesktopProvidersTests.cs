using PutAway.Game.Tests.Flow;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Monetization;

public sealed class DesktopProvidersTests
{
    [Fact]
    public void The_desktop_store_comes_up_but_a_purchase_fails_as_unavailable_and_grants_nothing()
    {
        using var game = new FlowGame();
        GameServices.Store = new DesktopStoreService("{\"products\":[{\"id\":\"no_ads\",\"type\":\"NonConsumable\"}]}");
        game.Start().StepUntilLevel(1);
        var store = StoreService.Instance;
        game.Host.StepUntil(() => store.IsInitialized);
        var granted = 0;
        PurchaseManager.Instance.AddBehaviour("no_ads", () => granted++);

        PurchaseManager.Instance.OpenPurchase("no_ads");
        game.Host.Step(3);

        Assert.Equal(0, granted);
        Assert.Contains("error_IAP OnPurchaseFailed: PurchasingUnavailable | Purchases are not offered on the desktop; every level can be played without them. | no_ads", game.Analytics.Events);
        Assert.False(store.loadingScreen!.ActiveSelf);
    }

    [Fact]
    public void Without_simulated_fill_no_ad_ever_loads_and_a_due_interstitial_closes_at_once()
    {
        using var game = new FlowGame(adsFill: false).Start();
        game.StepUntilLevel(1);
        game.Host.Step(30);
        var closed = 0;
        AdsManager.Instance.OnAdsClosed.AddListener(() => closed++);

        AdsManager.Instance.ShowAd();

        Assert.False(AdsManager.Instance.IsInterReady);
        Assert.False(AdsManager.Instance.IsRewardedReady);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_simulated_rewarded_video_reports_its_reward_before_it_closes()
    {
        using var game = new FlowGame(adsFill: true).Start();
        game.StepUntilLevel(1);
        game.Host.StepUntil(() => AdsManager.Instance.IsRewardedReady);
        var events = new List<string>();
        AdsManager.Instance.OnRewardedClosed.AddListener(() => events.Add("closed"));

        AdsManager.Instance.ShowRewardedAd(() => events.Add("reward"));
        game.Host.Step(2);

        Assert.Equal(new[] { "reward", "closed" }, events);
    }

    [Fact]
    public void The_tracking_request_completes_without_asking()
    {
        using var game = new FlowGame().Start();
        game.Host.Step();
        // Asked inside a frame, as the boot does, so the answer comes through the game's own main-thread context.
        var asker = game.Host.ActiveScene.CreateObject("Asker").AddComponent<TrackingAsker>();
        game.Host.Step(3);

        Assert.True(asker.Request!.IsCompletedSuccessfully);
    }

    private sealed class TrackingAsker : Component
    {
        public Task? Request { get; private set; }

        protected override void OnStart() => Request = new AppTrackingTransparencyService().Request();
    }
}
