/*
 * Checks the desktop test store from the question it puts on screen to the receipts file it keeps.
 * Most tests run the whole game through ShopGame, and play a restart by building a second one over
 * the same folder, with or without the same preferences. Ownership can thus be traced to its
 * source, whether the receipts or the saved game. The last tests leave the game out and work on
 * SandboxReceipts and PriceFormat alone.
 */
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Monetization;

public sealed class SandboxStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("putaway-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Cancelling_the_store_question_changes_nothing_and_reports_the_cancel()
    {
        using var shop = new ShopGame(_folder);
        var granted = 0;
        // Registered beside the game's own reward for this product, so the test notices a grant
        // even if the hint count were to miss it.
        PurchaseManager.Instance.AddBehaviour("hints_3", () => granted++);

        shop.Buy("hints_3", confirm: false);
        shop.Game.Host.Step(3);

        Assert.Equal(0, granted);
        // Two is what a new player starts with, so nothing was added.
        Assert.Equal(2, shop.Tips.Hints);
        Assert.False(File.Exists(shop.ReceiptsFile));
        Assert.False(shop.Shows("StoreConfirm"));
        Assert.Contains("IAP OnPurchaseFailed: UserCancelled | The player cancelled the purchase. | hints_3", StoreService.Instance.messages);
        // A cancel is the player's choice: it is kept in the service's messages but not sent as an
        // error event.
        Assert.DoesNotContain(shop.Game.Analytics.Events, e => e.StartsWith("error_IAP OnPurchaseFailed", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_before_the_answer_leaves_no_receipt_and_no_reward()
    {
        var prefs = new MemoryPreferenceStore();
        using (var shop = new ShopGame(_folder, prefs))
        {
            // Opens the purchase directly, because Buy would also answer the question, which has
            // to be still open when the game quits.
            PurchaseManager.Instance.OpenPurchase("no_ads");
            shop.Game.Host.Step();
            Assert.True(shop.Shows("StoreConfirm"));
            shop.Game.Host.Runtime.Quit();
        }

        // Both the folder and the preferences carry over, so a trace left in either of them would
        // show here.
        using var again = new ShopGame(_folder, prefs);
        Assert.False(File.Exists(again.ReceiptsFile));
        Assert.Empty(again.Store.Receipts.All);
        Assert.False(AdsManager.Instance.NoAds.Value);
    }

    [Fact]
    public void A_restore_on_a_fresh_folder_gives_back_kept_products_but_not_used_up_ones()
    {
        var bought = Directory.CreateDirectory(Path.Combine(_folder, "first")).FullName;
        using (var first = new ShopGame(bought))
        {
            first.Buy("no_ads");
            first.Buy("autumnpack");
            first.Buy("hints_3");
            first.Game.Host.Step(3);
            // The used-up hints have a receipt too, which gives the restore something it must pass
            // over.
            Assert.Equal(3, first.Store.Receipts.All.Count);
        }
        // ShopGame adds "store" to its data folder by itself. The file is therefore copied into
        // fresh/store, while the game below is given the parent, fresh.
        var fresh = Directory.CreateDirectory(Path.Combine(_folder, "fresh", "store")).FullName;
        File.Copy(Path.Combine(bought, "store", "receipts.json"), Path.Combine(fresh, "receipts.json"));

        // Gets new preferences as well, so ad removal can come back only through the copied
        // receipts.
        using var shop = new ShopGame(Path.GetDirectoryName(fresh)!);
        var packs = 0;
        PurchaseManager.Instance.AddBehaviour("autumnpack", () => packs++);
        PurchaseManager.Instance.AddBehaviour("hints_3", () => Assert.Fail("a used-up product came back"));
        // The Restore button is in the hint shop, which opens only when no hints are left.
        // Starting from 0 also makes a wrongly restored bundle visible in the count below.
        shop.Tips.AddTip(-2);
        shop.Click("Global/Canvas/HintButton");
        shop.Click("Global/Canvas/HintShop/Restore");
        shop.Game.Host.Step(3);

        Assert.True(AdsManager.Instance.NoAds.Value);
        Assert.Equal(1, packs);
        Assert.Equal(0, shop.Tips.Hints);
        Assert.Contains("Restore Succeed", StoreService.Instance.messages);
        // A restore runs the rewards again but is not a new sale, so no purchase event may be
        // sent.
        Assert.DoesNotContain(shop.Game.Analytics.Events, e => e.StartsWith("purchase", StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_removal_bought_with_the_in_level_button_stays_after_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        using (var shop = new ShopGame(_folder, prefs))
        {
            Assert.True(shop.Find("Global/Canvas/NoAdsButton")!.ActiveSelf);
            shop.Click("Global/Canvas/NoAdsButton");
            shop.Click("DesktopOverlays/StoreConfirm/Card/Buy");
            shop.Game.Host.Step(3);
            Assert.True(AdsManager.Instance.NoAds.Value);
            Assert.False(shop.Find("Global/Canvas/NoAdsButton")!.ActiveSelf);
            shop.Game.Host.Runtime.Quit();
        }

        using var again = new ShopGame(_folder, prefs);
        // Going on to level 2 checks that the button stays hidden when a new level is set up, and
        // not just at the start.
        again.Game.WinLevel();
        again.Game.StepUntilLevel(2);
        Assert.True(AdsManager.Instance.NoAds.Value);
        Assert.False(again.Find("Global/Canvas/NoAdsButton")!.ActiveSelf);
    }

    [Fact]
    public void A_donation_on_the_thank_you_page_removes_ads_and_goes_on_to_the_next_level()
    {
        var prefs = new MemoryPreferenceStore();
        // The record has the thank-you page due, with level 9 to follow it.
        Flow.FlowGame.SeedRecord(prefs, "{\"LevelNumber\":9,\"tnxPage\":true,\"levelAfterTnx\":9}");
        // With startLevel 0 the game does not wait for a level, as the page comes up before any
        // level does.
        using var shop = new ShopGame(_folder, prefs, startLevel: 0);
        shop.Game.Host.StepUntil(() => shop.Game.ThankYou.IsShown);
        Assert.Equal("$0.99", shop.Find("Global/Canvas/ThankYou/DonateSmall/Label")!.GetComponent<UiText>()!.Text);

        shop.Click("Global/Canvas/ThankYou/DonateSmall");
        shop.Click("DesktopOverlays/StoreConfirm/Card/Buy");
        shop.Game.StepUntilLevel(9);

        Assert.True(AdsManager.Instance.NoAds.Value);
        Assert.False(shop.Game.ThankYou.IsShown);
        Assert.False(shop.Find("Global/Canvas/NoAdsButton")!.ActiveSelf);
    }

    [Fact]
    public void A_receipts_file_in_its_stored_form_reads_back_and_is_written_in_the_same_form()
    {
        // The form players' files already have: camel-case names, the product kind by name.
        Directory.CreateDirectory(Path.Combine(_folder, "store"));
        var file = Path.Combine(_folder, "store", "receipts.json");
        File.WriteAllText(file, """
            { "receipts": [ { "transactionId": "t1", "productId": "no_ads", "type": "NonConsumable", "time": "2026-01-01T00:00:00Z" } ] }
            """);
        var receipts = new SandboxReceipts(_folder);

        // Receipts are compared by value, so each of the four fields must have been read
        // correctly.
        Assert.Equal([new SandboxReceipt("t1", "no_ads", StoreProductType.NonConsumable, "2026-01-01T00:00:00Z")], receipts.All);
        // TryAdd writes the file before it returns, which is why the text can be read straight
        // afterwards.
        Assert.True(receipts.TryAdd(new SandboxReceipt("t2", "hints_3", StoreProductType.Consumable, "2026-01-02T00:00:00Z"), out _));
        var written = File.ReadAllText(file);
        Assert.Contains("\"productId\": \"hints_3\"", written);
        Assert.Contains("\"type\": \"Consumable\"", written);
    }

    [Fact]
    public void A_receipts_file_that_cannot_be_read_is_kept_aside_and_a_new_one_starts()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "store"));
        File.WriteAllText(Path.Combine(_folder, "store", "receipts.json"), "{ not json");
        var receipts = new SandboxReceipts(_folder);

        Assert.Empty(receipts.All);
        Assert.True(receipts.TryAdd(new SandboxReceipt("t1", "no_ads", StoreProductType.NonConsumable, "2026-01-01T00:00:00Z"), out _));
        // The broken file is kept under a new name that starts with receipts.json.unreadable-, so
        // the player's old data is not overwritten by the new list.
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, "store"), "receipts.json.unreadable-*"));
        // A second reader finds just the new receipt, so the replacement file is sound on disk and
        // not only in memory.
        Assert.Single(new SandboxReceipts(_folder).All);
    }

    /// <summary>
    /// Whole amounts still get two decimals, so 5 is written $5.00. German and French put the sign
    /// last, after a non-breaking space, while Portuguese here keeps the English form.
    /// </summary>
    [Theory]
    [InlineData(0.99f, "en", "$0.99")]
    [InlineData(2.49f, "de", "2,49\u00a0$")]
    [InlineData(2.49f, "fr", "2,49\u00a0$")]
    [InlineData(5f, "en", "$5.00")]
    [InlineData(1.5f, "pt", "$1.50")]
    public void Prices_are_written_the_way_the_language_writes_money(float price, string language, string expected) =>
        Assert.Equal(expected, PriceFormat.Dollars(price, language));
}
