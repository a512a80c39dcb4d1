/*
 * Checks when an offer pop-up may open, using pop-ups built in code instead of the configured
 * ones. Offer assembles an inactive object with a pack and its pop-up, a test adjusts it, and
 * Start activates and initialises it. The host then steps two frames before IsOpen is read.
 */
namespace PutAway.Game.Tests.Menu;

public sealed class PackInitializerTests
{
    private static PackInitializer Offer(MenuGame game, string name, int hours)
    {
        var o = game.Host.ActiveScene.CreateObject(name);
        // Inactive until Start, so a test can still set fields such as inaccessibleToShow before
        // the components come alive.
        o.SetActive(false);
        o.AddComponent<UiRect>();
        o.AddComponent<UiGroup>();
        var pack = o.AddComponent<PackPurchaseDiscount>();
        // The name is also the stem of the saved keys: "Autumn" goes with "Autumn_unlocked", which
        // the unlocked test writes.
        pack.prefsName = name;
        pack.inMenu = false;
        pack.discountPurchaseId = name + "_discount";
        pack.noDiscountPurchaseId = name;
        pack.time = new SeparatedTimeAsset { hours = hours };
        var popUp = o.AddComponent<PackInitializer>();
        popUp.showEvent = "show_" + name;
        return popUp;
    }

    /// <summary>
    /// Handles the pop-ups one after the other, so the first has run Init before the second is
    /// active.
    /// </summary>
    private static void Start(params PackInitializer[] popUps)
    {
        foreach (var p in popUps)
        {
            p.Owner.SetActive(true);
            p.Init();
        }
    }

    [Fact]
    public void An_offer_pop_up_shows_while_its_offer_runs_and_sends_its_event()
    {
        using var game = new MenuGame(17).Opened();
        var popUp = Offer(game, "Autumn", hours: 2);
        Start(popUp);
        game.Host.Step(2);

        Assert.True(popUp.IsOpen);
        Assert.Contains("show_Autumn", game.Game.Analytics.Events);
    }

    [Fact]
    public void Two_offer_pop_ups_that_name_each_other_while_both_offers_run_both_stay_hidden()
    {
        using var game = new MenuGame(17).Opened();
        var a = Offer(game, "Autumn", hours: 2);
        var b = Offer(game, "Winter", hours: 2);
        // The block goes both ways, and neither pop-up wins by being initialised first.
        a.inaccessibleToShow = new[] { b };
        b.inaccessibleToShow = new[] { a };
        Start(a, b);
        game.Host.Step(2);

        Assert.False(a.IsOpen);
        Assert.False(b.IsOpen);
    }

    [Fact]
    public void A_pop_up_whose_pack_is_unlocked_stays_hidden()
    {
        using var game = new MenuGame(17).Opened();
        // Written before the pack exists, so the pack is already unlocked when Start runs Init,
        // although its two hours have not passed.
        new SavedValue<bool>("Autumn_unlocked", false).Value = true;
        var popUp = Offer(game, "Autumn", hours: 2);
        Start(popUp);
        game.Host.Step(2);

        Assert.False(popUp.IsOpen);
    }
}
