/*
 * Buys packs from the menu card and from the offer pop-up, and checks the unlock, the receipts,
 * the reminders and the restore. Buy drives the card as a player would, while the desktop test
 * store asks its question in an overlay and keeps receipts in the test's folder. Runs that share a
 * preference store share the saved unlock, and runs that share the folder share the receipts; the
 * restore test keeps the two apart.
 */
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Menu;

public sealed class PackPurchaseTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 3, 14, 9, 0, 0);
    private readonly string _folder = Directory.CreateTempSubdirectory("putaway-packs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static SummerPackButton Summer(MenuGame game) => game.Button<SummerPackButton>("SummerPack");

    private static string Label(MenuButton pack, string path) => pack.Owner.Find(path)!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Centres the card before clicking it, then answers the store's question, which ClickOverlay
    /// waits for. Settle comes last because the strip can move once the pack's card gives way to
    /// its levels.
    /// </summary>
    private static void Buy(MenuGame game, bool confirm = true)
    {
        game.BringToMiddle(Summer(game));
        game.Click(Summer(game).Owner);
        game.ClickOverlay("StoreConfirm/Card/" + (confirm ? "Buy" : "Cancel"));
        game.Settle();
    }

    [Fact]
    public void The_card_shows_the_store_prices_of_the_offer_and_the_regular_pack()
    {
        using var game = new MenuGame(17, now: Morning, storeFolder: _folder).Opened();
        var pack = Summer(game);

        Assert.Equal(PriceFormat.Dollars(StoreService.Instance.GetProductPrice("summerpack_discount")), Label(pack, "Card/Offer/Price"));
        Assert.Equal(PriceFormat.Dollars(StoreService.Instance.GetProductPrice("summerpack")), Label(pack, "Card/Offer/Was"));
        // Guards the two checks above: without different prices, swapped labels would pass them.
        Assert.NotEqual(Label(pack, "Card/Offer/Price"), Label(pack, "Card/Offer/Was"));
    }

    [Fact]
    public void Buying_under_the_offer_unlocks_the_pack_for_good_and_a_restore_gives_it_back()
    {
        var prefs = new MemoryPreferenceStore();
        using (var game = new MenuGame(17, prefs, now: Morning, storeFolder: _folder).Opened())
        {
            Buy(game);

            Assert.True(Summer(game).Unlocked.Value);
            Assert.False(Summer(game).Owner.ActiveSelf);
            Assert.True(Summer(game).FirstLevel!.Owner.ActiveSelf);
            // After the purchase the strip rests on the pack's first level, which takes the place
            // of the hidden card.
            Assert.Contains(game.Menu.LastTarget, new MenuButton?[] { Summer(game).FirstLevel });
            // Built from the folder at this point, so it shows what the store wrote to disk. The
            // discount id proves that the offer price was the one used.
            var receipts = new SandboxReceipts(_folder).All;
            Assert.Equal("summerpack_discount", Assert.Single(receipts).ProductId);
            game.Quit();
        }

        // Five days is well past the 48-hour offer, so the unlock has to come from the saved
        // record.
        using (var again = new MenuGame(17, prefs, now: Morning.AddDays(5), storeFolder: _folder).Opened())
        {
            Assert.True(Summer(again).Unlocked.Value);
            Assert.False(Summer(again).Owner.ActiveSelf);
        }

        // A fresh record with the same receipts: a restore brings the pack back.
        using var fresh = new MenuGame(17, now: Morning, storeFolder: _folder).Opened();
        // Without a prefs argument MenuGame makes an empty store, so the receipt is all that
        // carries over. It does not unlock the pack until RestorePurchases runs.
        Assert.False(Summer(fresh).Unlocked.Value);
        StoreService.Instance.RestorePurchases();
        fresh.Host.Step(5);
        Assert.True(Summer(fresh).Unlocked.Value);
        Assert.False(Summer(fresh).Owner.ActiveSelf);
    }

    [Fact]
    public void Unlocking_a_pack_withdraws_its_own_two_reminders_and_no_other()
    {
        var notes = Directory.CreateDirectory(Path.Combine(_folder, "notes")).FullName;
        using var game = new MenuGame(17, now: Morning, storeFolder: _folder, notificationsFolder: notes).Opened();
        var manager = NotificationsManager.Instance;
        int[] Ids(params NotificationsManager.NotificationInfoSerializableCollection[] c) => c.Select(r => r.Id).ToArray();
        var summer = Ids(manager.summerPackEightHours, manager.summerPackTwoHours);
        var puzzle = Ids(manager.puzzlePackEightHours, manager.puzzlePackTwoHours);
        // Loads the schedule file again on each call, so it sees what the running game has just
        // withdrawn.
        int[] Scheduled() => NotificationSchedule.Load(NotificationSchedule.PathIn(notes)).Items.Select(e => e.Id).ToArray();
        var all = Scheduled();
        // The first argument is the superset: all four reminders must be scheduled at the start,
        // or their absence later would prove nothing.
        Assert.Subset(all.ToHashSet(), summer.Concat(puzzle).ToHashSet());

        var free = game.Button<PuzzlePackButton>("PuzzlePack");
        game.BringToMiddle(free);
        // This pack unlocks on the click alone, with no store question to answer.
        game.Click(free.Owner);
        game.Settle();
        Assert.True(free.Unlocked.Value);
        // Comparing the whole remaining list, and not just the two missing ids, shows that no
        // other reminder was touched.
        Assert.Equal(all.Except(puzzle).Order(), Scheduled().Order());

        Buy(game);
        // Measured from the same starting list, so both packs' ids are taken off by now.
        Assert.Equal(all.Except(puzzle).Except(summer).Order(), Scheduled().Order());
    }

    [Fact]
    public void The_offer_pop_up_comes_only_once_the_menu_has_shown_the_offer_and_buying_there_unlocks_the_menu_card()
    {
        var prefs = new MemoryPreferenceStore();
        PackInitializer PopUp(MenuGame g) => g.Host.Runtime.FindFirst<PackInitializer>()!;
        using (var first = new MenuGame(17, prefs, now: Morning, storeFolder: _folder, popUps: true).Opened())
        {
            // The first run shows the offer in the menu, and Quit saves that; the run an hour
            // later may then open the pop-up.
            Assert.False(PopUp(first).IsOpen);
            first.Quit();
        }

        using var game = new MenuGame(17, prefs, now: Morning.AddHours(1), storeFolder: _folder, popUps: true).Opened();
        var popUp = PopUp(game);
        Assert.True(popUp.IsOpen);
        Assert.Contains("summer_pack_pop_up", game.Game.Analytics.Events);
        // Card and pop-up count down the same offer, so their timers must show the same text.
        Assert.Equal(Label(Summer(game), "Card/Offer/Timer"), popUp.Owner.Find("Offer/Timer")!.GetComponent<UiText>()!.Text);

        game.Click(popUp.Owner.Find("Buy")!);
        game.ClickOverlay("StoreConfirm/Card/Buy");
        game.Host.Step(30);

        Assert.False(popUp.IsOpen);
        // The purchase was made in the pop-up, yet the menu card reads as unlocked too, because
        // both stand for one saved pack.
        Assert.True(Summer(game).Unlocked.Value);
        Assert.False(Summer(game).Owner.ActiveSelf);
        Assert.Equal("summerpack_discount", Assert.Single(new SandboxReceipts(_folder).All).ProductId);
    }

    [Fact]
    public void Cancelling_the_store_question_leaves_the_pack_locked()
    {
        using var game = new MenuGame(17, now: Morning, storeFolder: _folder).Opened();
        Buy(game, confirm: false);

        Assert.False(Summer(game).Unlocked.Value);
        Assert.True(Summer(game).Owner.ActiveSelf);
        // Declining must leave no receipt either, or a later restore would hand out the pack.
        Assert.Empty(new SandboxReceipts(_folder).All);
    }
}
