/*
 * Checks what the level menu shows when it opens and how its puzzle packs behave: the centred
 * level, the star total, opening a free pack, refusing one for sale and the wide animation of a
 * centred pack. Each test changes the menu through the tweak callback before it opens, then acts
 * through clicks and arrows. Tests of lasting state pass one preference store to two sessions in
 * turn.
 */
namespace PutAway.Game.Tests.Menu;

public sealed class LevelMenuTests
{
    /// <summary>
    /// The seeded wins come first in the menu's order, so 0 wins centre Level01 and 3 wins centre
    /// Level04. The score text counts the same wins against the menu's total.
    /// </summary>
    [Theory]
    [InlineData(0, "Level01")]
    [InlineData(3, "Level04")]
    [InlineData(17, "Level19")]
    public void An_ordinary_opening_stands_on_the_first_level_not_yet_won_and_counts_the_stars(int won, string centred)
    {
        using var game = new MenuGame(won).Opened();

        Assert.Equal(centred, game.Menu.LastTarget!.Owner.Name);
        Assert.Equal($"{won}/{MenuGame.MenuStars}", game.Menu.scoreText!.Text);
        Assert.Equal(game.Menu.CalcButtonPosition(game.Menu.LastTarget), game.Menu.StripX, 0.5f);
    }

    [Fact]
    public void Levels_inside_a_locked_pack_count_neither_in_the_score_nor_in_the_maximum()
    {
        using var game = new MenuGame(17, tweak: m => PackWithLastStoryLevel(m)).Opened();

        // One of the 17 won levels now sits in the closed pack, so 16 count, and the maximum drops
        // by the stars of that same level.
        Assert.Equal($"16/{MenuGame.MenuStars - MenuGame.StarsOf("Suitcase")}", game.Menu.scoreText!.Text);
    }

    [Fact]
    public void A_free_pack_opens_with_a_tap_shows_its_levels_in_its_place_and_stays_open_after_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        using (var game = new MenuGame(17, prefs, tweak: m => PackWithLastStoryLevel(m)).Opened())
        {
            var pack = game.Button<PuzzlePackButton>("PuzzlePack");
            game.BringToMiddle(pack);
            game.Click(pack.Owner);
            // The pack's own card disappears when it opens, so the strip has to settle again, this
            // time on the first level that took its place.
            game.Settle();

            Assert.False(pack.Owner.ActiveSelf);
            var level = game.Button<LevelButton>("Level17");
            Assert.True(level.Owner.ActiveSelf);
            // A pack still short of its six levels ends in its coming-soon card; a full one has none.
            if (pack.comingSoon != null) Assert.True(pack.comingSoon.Owner.ActiveSelf);
            Assert.Same(level, game.Menu.LastTarget);
            Assert.Contains("puzzle_pack_unlocked", game.Game.Analytics.Events);
            game.Quit();
        }

        // The tweak has to be repeated because it changes the menu of one session only. The store
        // keeps just the progress, so a pack that is open here was opened by the saved record, and
        // its level counts in the score again.
        using var again = new MenuGame(17, prefs, tweak: m => PackWithLastStoryLevel(m)).Opened();
        Assert.False(again.Button<PuzzlePackButton>("PuzzlePack").Owner.ActiveSelf);
        Assert.True(again.Button<LevelButton>("Level17").Owner.ActiveSelf);
        Assert.Equal($"17/{MenuGame.MenuStars}", again.Menu.scoreText!.Text);
    }

    [Fact]
    public void A_pack_for_sale_stays_locked_when_the_store_cannot_sell_it_and_says_so()
    {
        using var game = new MenuGame(17).Opened();
        var pack = game.Button<SummerPackButton>("SummerPack");
        game.BringToMiddle(pack);

        game.Click(pack.Owner);
        game.Host.Step(5);

        Assert.True(pack.Owner.ActiveSelf);
        // The click must not unlock the pack by itself, and the card swaps its buy button for the
        // unavailable notice, so the player sees why nothing was sold.
        Assert.False(pack.Unlocked.Value);
        Assert.True(pack.Owner.Find("Card/Unavailable")!.ActiveInHierarchy);
        Assert.False(pack.Owner.Find("Card/Buy")!.ActiveSelf);
        Assert.True(game.Game.MenuOpen);
    }

    [Fact]
    public void A_centred_pack_widens_and_spins_its_preview_and_moving_on_shrinks_it_back()
    {
        using var game = new MenuGame(17).Opened();
        var pack = game.Button<SummerPackButton>("SummerPack");
        game.BringToMiddle(pack);
        game.Host.StepSeconds(1.5f);

        Assert.True(pack.AnimationActive);
        var app = game.Host.Runtime.App;
        // The fitter's width is a share of the screen width, so the card's real width in pixels is
        // divided by it before the two factors, for the animation and for the centred scale, are
        // applied.
        var baseWidth = pack.RealSize.X / app.ScreenWidth;
        Assert.Equal(baseWidth * pack.xMultiplyInAnimation * game.Menu.maxScaleMultiply, pack.AspectSizeFitter.AspectSize.X, 0.002f);
        // The first menu overlay fades out completely while the pack is wide, and must be back at
        // full alpha once the arrow has moved the strip off the pack.
        Assert.Equal(0f, game.Menu.ui[0].Alpha, 0.01f);

        game.Host.Runtime.Input.Feed.Arrow(-1);
        game.Host.Step();
        game.Settle();
        game.Host.StepSeconds(1.5f);
        Assert.False(pack.AnimationActive);
        Assert.Equal(1f, game.Menu.ui[0].Alpha, 0.01f);
    }

    /// <summary>
    /// A maximum of 1, 2 or 3 picks the row with as many stars, and the row index is one less. A
    /// maximum of 5 still uses the row of 3, so its one won option shows as one collected star of
    /// three.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(5, 1, 3, 1)]
    [InlineData(1, 0, 1, 0)]
    public void A_level_shows_the_star_row_of_its_maximum_with_its_won_options_collected(int maxStars, int won, int row, int collected)
    {
        var prefs = new MemoryPreferenceStore();
        // Builds the saved options as quoted names: 2 wins give "option0","option1", and 0 wins
        // give an empty list.
        var options = string.Join(",", Enumerable.Range(0, won).Select(i => $"\"option{i}\""));
        // The record is written by hand and the menu's own seeding is turned off, so these options
        // are the only progress that the score can count.
        PutAway.Game.Tests.Flow.FlowGame.SeedRecord(prefs, "{\"IsLevelMenuAvailable\":true,\"MenuAnimationShowed\":true}", $"{{\"Breakfast\":[{options}]}}");
        using var game = new MenuGame(prefs: prefs, seed: false, tweak: m =>
            m.buttons.OfType<LevelButton>().First().levelConfig = new LevelConfigAsset { Name = "Breakfast", starsCount = maxStars }).Opened();
        var level = game.Button<LevelButton>("Level01");

        Assert.Equal(won, level.StarsCount);
        Assert.Same(level.stars[row - 1], level.ActiveStars);
        Assert.Single(level.stars, s => s.Owner.ActiveSelf);
        var images = level.ActiveStars!.stars;
        Assert.Equal(collected, images.Count(i => i.Sprite == level.ActiveStars.collectedStar));
        // The replaced config changes the maximum too: the stars that Breakfast normally has are
        // taken out and maxStars is put in.
        Assert.Equal($"{won}/{MenuGame.MenuStars - MenuGame.StarsOf("Breakfast") + maxStars}", game.Menu.scoreText!.Text);
    }

    /// <summary>Puts the last story level inside the free pack, as a pack level.</summary>
    private static void PackWithLastStoryLevel(LevelMenuController menu)
    {
        // Both changes are needed: the type makes the level depend on a pack, and the pack's list
        // says which one. The level also stays in the menu's own list, where tests find it by
        // name.
        var level = menu.buttons.OfType<LevelButton>().Single(b => b.Owner.Name == "Level17");
        level.levelType = LevelType.Pack;
        menu.buttons.OfType<PuzzlePackButton>().Single().buttons = new[] { level };
    }
}
