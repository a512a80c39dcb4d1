/*
 * Plays the whole game from a seeded save record to check what the win of a level leads to: the
 * saved level, the interstitial, the thank-you page or the level menu. Each test fills a
 * MemoryPreferenceStore before it starts a FlowGame, since the record decides where the game
 * opens, then steps frames until the level is up, wins it and steps on until the next scene or
 * page shows. Results are read from the FlowGame and from static game state such as
 * DonationsScreenControl and LoadLevelOnStart.Instance, which the page and the loader fill in on
 * the way.
 */
namespace PutAway.Game.Tests.Flow;

/// <summary>What follows the win of a level, through the real scenes, with interstitials that load by themselves and that the player closes.</summary>
public sealed class LevelCompletionTests
{
    public enum Then { NextLevel, ThankYouPage, LevelMenu }

    // Level won, ads started before, ads removed → saved next level, interstitial shown, what follows, ads started after.
    [Theory]
    [InlineData(1, false, false, 2, false, Then.NextLevel, false)]
    [InlineData(2, false, false, 3, false, Then.NextLevel, false)]
    [InlineData(3, false, false, 4, false, Then.NextLevel, false)]
    [InlineData(4, false, false, 5, false, Then.NextLevel, true)]
    [InlineData(5, true, false, 6, false, Then.NextLevel, true)]
    [InlineData(6, true, false, 7, true, Then.NextLevel, true)]
    [InlineData(3, true, false, 4, true, Then.NextLevel, true)]
    [InlineData(8, true, false, 9, true, Then.ThankYouPage, true)]
    [InlineData(17, true, false, 1, true, Then.ThankYouPage, true)]
    [InlineData(6, true, true, 7, false, Then.NextLevel, true)]
    [InlineData(10, false, true, 11, false, Then.NextLevel, false)]
    public void Winning_a_story_level_decides_interstitial_and_next_scene(
        int won, bool adsStarted, bool noAds, int next, bool interstitial, Then then, bool adsStartedAfter)
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, $"{{\"LevelNumber\":{won},\"AdsStarted\":{Json(adsStarted)},\"BuyAds\":{Json(noAds)}}}");
        using var game = new FlowGame(prefs, adsFill: true).Start();
        game.StepUntilLevel(won);

        game.WinLevel();
        // Waiting for a change of scene index alone would not do: on the thank-you rows the won
        // level stays the active scene, so the page itself has to end the wait.
        game.StepClosingAds(() => game.ActiveIndex != won || game.ThankYou.IsShown || game.Menu.IsActive);
        // Thirty more frames give a second interstitial or a late change of scene time to show up
        // in the counts below.
        game.Host.Step(30);

        Assert.Equal(next, game.SavedLevel);
        Assert.Equal(interstitial ? 1 : 0, game.InterstitialsShown);
        // Winning level 4 turns ads on without showing one, while level 3 won with ads already on
        // does show one. With ads removed, level 10 leaves them off.
        Assert.Equal(adsStartedAfter, AdsManager.Instance.AdsStarted.Value);
        switch (then)
        {
            case Then.NextLevel:
                Assert.Equal(next, game.ActiveIndex);
                Assert.False(game.ThankYou.IsShown);
                break;
            case Then.ThankYouPage:
                // The page lies over the won level: after level 8 the active index is still 8
                // while the saved level is already 9.
                Assert.Equal(won, game.ActiveIndex);
                Assert.True(game.ThankYou.IsShown);
                Assert.True(LoadLevelOnStart.Instance.thxPage.Value);
                // The page holds the level to open once it closes. After 17, the last story level,
                // that is 1 again.
                Assert.Equal(next, DonationsScreenControl.nextLevelIndex.Value);
                break;
        }
        Assert.Equal(won == 17, MenuButtons.IsLevelMenuAvailable.Value);
    }

    [Fact]
    public void Finishing_the_story_unlocks_the_menu_and_asks_for_its_intro_only_the_first_time()
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":17,\"AdsStarted\":true}");
        using var game = new FlowGame(prefs).Start();
        game.StepUntilLevel(17);

        game.WinLevel();
        game.Host.StepUntil(() => game.ThankYou.IsShown);
        Assert.True(LevelMenuController.ShowAnimation);
        // The default passed here is false, so true can only come from the value kept under the
        // key.
        Assert.True(new SavedValue<bool>(PreferenceKeys.MenuAnimationShowed, false).Value);
        Assert.True(DonationsScreenControl.OpenLevelsMenu);

        game.ClickGlobal("Canvas/ThankYou/WatchAd");
        game.Host.StepUntil(() => game.MenuOpen);
        Assert.False(game.ThankYou.IsShown);
        Assert.False(DonationsScreenControl.OpenLevelsMenu);
        Assert.False(LoadLevelOnStart.Instance.thxPage.Value);
        // The menu opens over the finished level without loading another scene, so the index stays
        // 17.
        Assert.Equal(17, game.ActiveIndex);
    }

    [Fact]
    public void The_thank_you_page_closed_by_its_watch_ad_button_continues_to_the_stored_level()
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":8,\"AdsStarted\":true}");
        using var game = new FlowGame(prefs).Start();
        game.StepUntilLevel(8);
        game.WinLevel();
        game.Host.StepUntil(() => game.ThankYou.IsShown);

        game.ClickGlobal("Canvas/ThankYou/WatchAd");
        game.StepUntilLevel(9);

        Assert.False(game.ThankYou.IsShown);
        Assert.False(LoadLevelOnStart.Instance.thxPage.Value);
        Assert.Contains("button_watch_ads_support", game.Analytics.Events);
    }

    [Fact]
    public void Winning_a_pack_level_opens_the_level_menu_and_keeps_the_pack_index()
    {
        var prefs = new MemoryPreferenceStore();
        FlowGame.SeedRecord(prefs, "{\"LevelNumber\":1,\"IsLevelMenuAvailable\":true}");
        using var game = new FlowGame(prefs);
        // LoadScene(19) below counts on this entry landing at index 19, behind the boot and story
        // scenes.
        game.Host.Runtime.Scenes.Build.Add("Pack01", "scenes/levels/level05.scene.json");
        game.Start();
        game.Host.StepUntil(() => game.MenuOpen);

        game.Host.Runtime.Scenes.LoadScene(19);
        game.StepUntilLevel(19);
        // The menu is already open from the start. Hidden here, it can satisfy the last wait only
        // if the win opens it again.
        game.Menu.SetActive(false);
        game.WinLevel();
        game.Host.StepUntil(() => game.MenuOpen);

        Assert.Equal(19, game.ActiveIndex);
        // A story win saves the following index (8 gives 9), but a pack win leaves the pack's own
        // index saved.
        Assert.Equal(19, game.SavedLevel);
    }

    /// <summary>
    /// A bool formatted by C# gives "True" or "False", which JSON does not accept.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";
}
