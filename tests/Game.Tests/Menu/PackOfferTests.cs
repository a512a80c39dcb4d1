/*
 * Follows the summer pack's 48-hour offer through its countdown, a restart, its end and the time
 * before the menu is first seen. The tests set the clock through MenuGame's now argument and pass
 * one preference store from run to run, so the saved start time carries over. Opening the menu
 * itself takes simulated seconds, which the expected times allow for.
 */
namespace PutAway.Game.Tests.Menu;

public sealed class PackOfferTests
{
    /// <summary>
    /// Ten seconds before midnight, so stepping 20 s crosses into the next day.
    /// </summary>
    private static readonly DateTime LateEvening = new(2026, 3, 14, 23, 59, 50);

    private static string Timer(MenuGame game) => game.Button<SummerPackButton>("SummerPack").timer!.Text;

    [Fact]
    public void A_two_day_offer_counts_down_once_a_second_across_midnight()
    {
        using var game = new MenuGame(17, now: LateEvening).Opened();
        var pack = game.Button<SummerPackButton>("SummerPack");
        var opened = game.Host.Clock.LocalNow;
        // The seconds that passed while the menu opened. If that took 3 s, the card should read
        // 48:00:00 less 3 s, which is 47:59:57.
        var shownAt = (int)(opened - LateEvening).TotalSeconds;

        Assert.True(pack.IsDiscountActive);
        Assert.Equal(SeparatedTime.GetFormatString(48 * 3600 - shownAt, ":"), Timer(game));
        game.Host.StepSeconds(20f);

        Assert.True(game.Host.Clock.LocalNow.Day > LateEvening.Day);
        var elapsed = (int)(game.Host.Clock.LocalNow - opened).TotalSeconds;
        // The elapsed time is cut to whole seconds, so the timer may read one second more. The
        // range compares text, which works because times of equal width sort in time order.
        Assert.InRange(Timer(game), SeparatedTime.GetFormatString(48 * 3600 - shownAt - elapsed, ":"), SeparatedTime.GetFormatString(48 * 3600 - shownAt - elapsed + 1, ":"));
        Assert.True(pack.Owner.Find("Card/Offer")!.ActiveSelf);
        Assert.False(pack.Owner.Find("Card/Price")!.ActiveSelf);
    }

    [Fact]
    public void The_offer_runs_on_across_a_restart_from_when_it_was_first_seen()
    {
        var prefs = new MemoryPreferenceStore();
        using (var first = new MenuGame(17, prefs, now: LateEvening).Opened()) first.Quit();

        using var later = new MenuGame(17, prefs, now: LateEvening.AddHours(1)).Opened();

        // Both runs take about as long to open their menu, so an hour later the offer has an hour less.
        Assert.InRange(later.Button<SummerPackButton>("SummerPack").GetDelay(), 47 * 3600 - 3, 47 * 3600 + 3);
        // The same window of three seconds either way, as it is shown on the card.
        Assert.Matches("^(47:00:0[0-3]|46:59:5[7-9])$", Timer(later));
    }

    [Fact]
    public void When_the_offer_ends_the_regular_price_shows_and_a_click_asks_for_the_regular_product()
    {
        var prefs = new MemoryPreferenceStore();
        using (var first = new MenuGame(17, prefs, now: LateEvening).Opened()) first.Quit();

        // The extra minute covers the seconds the first run needed to open its menu, since the 48
        // hours count from when the offer was seen.
        using var game = new MenuGame(17, prefs, now: LateEvening.AddDays(2).AddMinutes(1)).Opened();
        var pack = game.Button<SummerPackButton>("SummerPack");

        Assert.False(pack.IsDiscountActive);
        Assert.False(pack.Owner.Find("Card/Offer")!.ActiveSelf);
        Assert.False(pack.Owner.Find("Card/Ribbon")!.ActiveSelf);
        Assert.True(pack.Owner.Find("Card/Price")!.ActiveSelf);
        game.BringToMiddle(pack);
        game.Click(pack.Owner);
        game.Host.Step(3);

        Assert.True(game.Host.Log.Contains("summerpack"));
        // "summerpack" is also the beginning of "summerpack_discount", so this check is the one
        // that rules out the offer product.
        Assert.False(game.Host.Log.Contains("summerpack_discount"));
    }

    [Fact]
    public void The_offer_does_not_start_before_the_player_has_seen_the_menu()
    {
        var prefs = new MemoryPreferenceStore();
        // This record does not mark the menu as available, and seed: false keeps MenuGame from
        // adding its own. The run goes to level 1, so Opened is not called.
        PutAway.Game.Tests.Flow.FlowGame.SeedRecord(prefs, "{\"LevelNumber\":1}");
        using (var game = new MenuGame(prefs: prefs, seed: false, now: LateEvening))
        {
            game.Game.StepUntilLevel(1);
            game.Host.StepSeconds(2f);
            game.Quit();
        }

        // Reads the record that Quit saved; a started offer would have left its start time there.
        Assert.DoesNotContain("SummerPack_start_time", prefs.GetString(PreferenceKeys.DataStorageObject, ""));
    }
}
