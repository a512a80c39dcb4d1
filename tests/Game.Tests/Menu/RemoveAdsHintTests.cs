/*
 * Checks at which levels the remove-ads suggestion appears and that buying from it works. AtLevel
 * seeds a record, starts a ShopGame on that level and lets time pass; the tests then read the hint
 * or click its Buy button and confirm in the store's overlay. The folder is made for each test and
 * deleted after it.
 */
using PutAway.Game.Tests.Flow;
using PutAway.Game.Tests.Monetization;

namespace PutAway.Game.Tests.Menu;

public sealed class RemoveAdsHintTests : IDisposable
{
    private const string Hint = "Global/Canvas/MenuButtons/WithAd/RemoveAdsHint";
    private readonly string _folder = Directory.CreateTempSubdirectory("putaway-noads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ShopGame AtLevel(int level)
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":" + level + "}");
        var shop = new ShopGame(_folder, prefs, startLevel: level);
        // Gives the level time to start and the hint time to appear before a test reads it.
        shop.Game.Host.StepSeconds(2.5f);
        return shop;
    }

    private static bool Shown(ShopGame shop) => shop.Find(Hint)!.GetComponent<RemoveAdsHint>()!.IsShown;

    /// <summary>
    /// Level 3 is the case without a suggestion, 4 and 9 are cases with one. The button bar must be
    /// open exactly when the hint is shown.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void The_suggestion_opens_the_bar_on_its_own_levels_only(int level, bool shown)
    {
        using var shop = AtLevel(level);
        Assert.Equal(shown, Shown(shop));
        Assert.Equal(shown, MenuButtonsController.Instance.ActiveMenuButtons.IsGroupOpen);
    }

    [Fact]
    public void Buying_from_the_suggestion_removes_ads_and_says_where_it_was_bought()
    {
        using var shop = AtLevel(4);
        Assert.Equal(PriceFormat.Dollars(StoreService.Instance.GetProductPrice("no_ads")), shop.Find(Hint + "/Buy/Label")!.GetComponent<UiText>()!.Text);

        shop.Click(Hint + "/Buy");
        shop.Click("DesktopOverlays/StoreConfirm/Card/Buy");

        Assert.True(AdsManager.Instance.NoAds.Value);
        Assert.False(Shown(shop));
        var events = shop.Game.Analytics.Events;
        // Counted, not just looked up, so that an event sent twice for one purchase fails the
        // test.
        Assert.Equal(1, events.Count(e => e == "remove_ads_purchase"));
        Assert.Equal(1, events.Count(e => e == "remove_ads_pop_up"));
    }
}
