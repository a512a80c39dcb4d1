/*
 * Checks the offer pop-ups and pack reminders that the real scenes configure against the pack
 * cards in the menu. The purchase test plays three runs over one preference store and one receipts
 * folder, moving the clock on an hour each time, so what a run saves decides which pop-up the next
 * one opens. The reminder test reads the schedule back from the notifications folder.
 */
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Menu;

/// <summary>The Boot scene's offer pop-ups and pack reminders, as they are configured for the bought packs.</summary>
public sealed class PackOfferPopUpsTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 12, 1, 9, 0, 0);
    /// <summary>
    /// Made anew for each test instance and shared by the runs within one test, which is how
    /// receipts outlast a restart.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("putaway-offers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Steps ten frames first, so that pop-ups have time to open before the open ones are
    /// collected.
    /// </summary>
    private static PackInitializer[] Open(MenuGame game)
    {
        game.Host.Step(10);
        return game.Host.Runtime.FindAll<PackInitializer>().Where(p => p.IsOpen).ToArray();
    }

    [Fact]
    public void Every_bought_pack_has_its_own_offer_pop_up_on_the_same_saved_pack()
    {
        using var game = new MenuGame(17, now: Morning).Opened();
        // Packs with freeUnlock are left out, as they are not sold. Both lists are sorted, so
        // their order does not matter, but a missing or doubled pack makes them differ.
        var bought = game.Menu.buttons.OfType<PackPurchaseDiscount>().Where(p => !p.freeUnlock).Select(p => p.prefsName).Order();
        var offers = PopUpsManager.Instance!.packs.Select(p => p.GetComponent<PackPurchaseDiscount>()!.prefsName).Order();

        Assert.Equal(bought, offers);
        foreach (var offer in PopUpsManager.Instance!.packs.Cast<PackInitializer>())
        {
            // Single also fails when two cards share one prefsName. The type and both product ids
            // must match, so that the pop-up sells the same thing as the card.
            var card = game.Menu.buttons.OfType<PackPurchaseDiscount>().Single(p => p.prefsName == offer.PackPurchaseDiscount!.prefsName);
            Assert.Equal(card.GetType(), offer.PackPurchaseDiscount!.GetType());
            Assert.Equal(card.discountPurchaseId, offer.PackPurchaseDiscount.discountPurchaseId);
            Assert.Equal(card.noDiscountPurchaseId, offer.PackPurchaseDiscount.noDiscountPurchaseId);
        }
    }

    [Fact]
    public void With_every_offer_running_one_pop_up_opens_and_the_next_pack_follows_once_that_one_is_bought()
    {
        var prefs = new MemoryPreferenceStore();
        // The menu shows every pack's offer on the first run; pop-ups wait for an offer the player has met.
        using (var first = new MenuGame(17, prefs, now: Morning, storeFolder: _folder, popUps: true).Opened())
        {
            // Quitting then saves that the offers were met, which the next run relies on.
            Assert.Empty(Open(first));
            first.Quit();
        }

        using (var second = new MenuGame(17, prefs, now: Morning.AddHours(1), storeFolder: _folder, popUps: true).Opened())
        {
            var summer = Assert.Single(Open(second));
            Assert.Equal("SummerOffer", summer.Owner.Name);
            second.Click(summer.Owner.Find("Buy")!);
            second.ClickOverlay("StoreConfirm/Card/Buy");
            second.Host.Step(30);
            // The purchase closes the pop-up and no other takes its place in this run; the next
            // pack's turn comes after the restart.
            Assert.Empty(Open(second));
            second.Quit();
        }

        using var third = new MenuGame(17, prefs, now: Morning.AddHours(2), storeFolder: _folder, popUps: true).Opened();
        var next = Assert.Single(Open(third));
        Assert.Equal("AutumnOffer", next.Owner.Name);
        Assert.Contains("autumn_pack_pop_up", third.Game.Analytics.Events);
    }

    [Fact]
    public void A_first_start_schedules_two_reminders_for_each_pack_with_their_texts_and_no_two_on_one_day()
    {
        var notes = Directory.CreateDirectory(Path.Combine(_folder, "notes")).FullName;
        using var game = new MenuGame(17, now: Morning, notificationsFolder: notes).Opened();
        var m = NotificationsManager.Instance;
        // Each pair is in the order in which the reminders must fire. The EightHours field comes
        // first and has to fire before the TwoHours one, so do not sort the pairs by the hours in
        // their names.
        var packs = new[]
        {
            (m.summerPackEightHours, m.summerPackTwoHours), (m.puzzlePackEightHours, m.puzzlePackTwoHours),
            (m.autumnPackEightHours, m.autumnPackTwoHours), (m.christmasPackEightHours, m.christmasPackTwoHours),
            (m.hollywoodPackEightHours, m.hollywoodPackTwoHours),
        };
        var schedule = NotificationSchedule.Load(NotificationSchedule.PathIn(notes));
        // Shared by the whole loop, so the dates are compared across packs too: five packs with
        // two reminders each need ten different dates.
        var days = new HashSet<DateTime>();
        foreach (var (firstReminder, secondReminder) in packs)
        {
            var a = schedule.Find(firstReminder.Id);
            var b = schedule.Find(secondReminder.Id);
            Assert.NotNull(a);
            Assert.NotNull(b);
            // The first text introduces the pack, the second follows it up.
            Assert.True(a.FireTime < b.FireTime, $"reminder {a.Id} comes after {b.Id}");
            foreach (var e in new[] { a, b })
            {
                // Besides blank text, a title that begins with "notification." fails, and the
                // title itself is printed as the message.
                Assert.False(string.IsNullOrWhiteSpace(e.Title) || e.Title.StartsWith("notification.", StringComparison.Ordinal), e.Title);
                Assert.False(string.IsNullOrWhiteSpace(e.Text) || e.Text.StartsWith("notification.", StringComparison.Ordinal), e.Text);
                // Add returns false when the date is already in the set, which fails the check.
                Assert.True(days.Add(e.FireTime.Date), $"two pack reminders on {e.FireTime:d}");
            }
        }
    }
}
