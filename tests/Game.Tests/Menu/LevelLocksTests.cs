/*
 * Checks how locked level cards look and when they open, for levels that need a rewarded video and
 * for levels that need a number of stars. Each test builds a MenuGame with a given number of wins,
 * sometimes changes a card through the tweak callback, then brings the card to the middle before
 * clicking it or pressing Confirm. Success shows as the menu closing and the level's build index
 * becoming active, and refusal as the menu staying open.
 */
namespace PutAway.Game.Tests.Menu;

public sealed class LevelLocksTests
{
    /// <summary>
    /// Passed as the tweak of a MenuGame to make Level02 a rewarded level. Single makes the test
    /// fail at once if the menu has no such card or has two.
    /// </summary>
    private static void Rewarded(LevelMenuController menu) =>
        menu.buttons.OfType<LevelButton>().Single(b => b.Owner.Name == "Level02").levelType = LevelType.Rewarded;

    [Fact]
    public void A_rewarded_level_without_a_video_ready_is_tinted_and_a_click_leaves_it_locked()
    {
        using var game = new MenuGame(17, tweak: Rewarded).Opened();
        var level = game.Button<LevelButton>("Level02");

        Assert.True(level.IsLocked);
        Assert.Equal(level.notLoadedColor, level.image!.Color);
        Assert.Same(level.closeImage, level.image.Sprite);
        game.BringToMiddle(level);
        game.Click(level.Owner);
        game.Host.Step(10);

        Assert.True(game.Game.MenuOpen);
        Assert.NotEqual(2, game.Game.ActiveIndex);
    }

    /// <summary>
    /// Both rows use the same tweak, so Level03 stays as the menu has it and opens, while Level02
    /// is rewarded and has no clip to play.
    /// </summary>
    [Theory]
    [InlineData("Level03", 3, true)]
    [InlineData("Level02", 2, false)] // rewarded, no video ready: Enter leaves it locked, as a click does
    public void Enter_opens_the_centred_card_as_a_click_would(string card, int buildIndex, bool opens)
    {
        using var game = new MenuGame(17, tweak: Rewarded).Opened();
        game.BringToMiddle(game.Button<LevelButton>(card));
        game.Host.Runtime.Input.Feed.ButtonDown(GameButton.Confirm);
        // The frame between down and up lets the menu see the button pressed, since both events in
        // one frame might cancel out.
        game.Host.Step();
        game.Host.Runtime.Input.Feed.ButtonUp(GameButton.Confirm);
        // An opening level can be waited for, but a refusal has no event to wait on, so the locked
        // case runs 30 frames and then checks that nothing has changed.
        if (opens) game.Game.StepUntilLevel(buildIndex);
        else game.Host.Step(30);

        Assert.Equal(!opens, game.Game.MenuOpen);
        Assert.Equal(opens, game.Game.ActiveIndex == buildIndex);
    }

    [Fact]
    public void Watching_the_video_opens_a_rewarded_level_at_once_and_for_good()
    {
        // The same store serves both sessions below, which is what carries the unlocked level over
        // to the second one.
        var prefs = new MemoryPreferenceStore();
        using (var game = new MenuGame(17, prefs, adsFill: true, tweak: Rewarded).Opened())
        {
            var level = game.Button<LevelButton>("Level02");
            game.Host.StepUntil(() => AdsManager.Instance.IsRewardedReady);
            // The card gets one more frame after the clip is ready to update its tint.
            game.Host.Step();
            Assert.Equal(Color.White, level.image!.Color);

            game.BringToMiddle(level);
            game.Click(level.Owner);
            // The whole rewarded clip plays before the level opens.
            game.Game.StepUntilLevel(2, maxFrames: 60 * 20);

            Assert.False(game.Game.MenuOpen);
            Assert.Contains("open_rewarded_ToyBox", game.Game.Analytics.Events);
            Assert.False(level.IsLocked);
            game.Quit();
        }

        // This session has the rewarded tweak again but no ad fill, so the card can only be open
        // because of what the first session saved.
        using var again = new MenuGame(17, prefs, tweak: Rewarded).Opened();
        var reopened = again.Button<LevelButton>("Level02");
        Assert.False(reopened.IsLocked);
        Assert.NotSame(reopened.closeImage, reopened.image!.Sprite);
    }

    [Fact]
    public void A_rewarded_level_says_loading_until_its_clip_is_ready_then_opens_after_the_whole_clip()
    {
        // Level20 is rewarded without any tweak. A load time of 20 seconds leaves room to look at
        // the loading state before the clip is ready.
        using var game = new MenuGame(17, adLoadSeconds: 20f).Opened();
        var level = game.Button<LevelButton>("Level20");
        Assert.Equal(LevelType.Rewarded, level.levelType);
        Assert.False(AdsManager.Instance.IsRewardedReady);
        Assert.True(level.loadingAnimation!.ActiveSelf);
        Assert.False(level.lockRewardedImage!.Owner.ActiveSelf);
        Assert.Equal(level.notLoadedColor, level.image!.Color);

        // The limit of 1,800 frames is 30 seconds at 60 frames a second, enough for the 20-second
        // load.
        game.Host.StepUntil(() => AdsManager.Instance.IsRewardedReady, 60 * 30);
        game.Host.Step();

        Assert.False(level.loadingAnimation.ActiveSelf);
        Assert.True(level.lockRewardedImage.Owner.ActiveSelf);
        Assert.Equal(Color.White, level.image.Color);
        Assert.True(level.IsClosed);
        game.BringToMiddle(level);
        game.Click(level.Owner);
        // Ten seconds into the clip the menu must still be open, which proves that the level waits
        // for the end of the clip and not just for its start. The wait after it allows 600 frames
        // more.
        game.Host.StepSeconds(10f);
        Assert.True(game.Game.MenuOpen);
        game.Game.StepUntilLevel(20, maxFrames: 60 * 10);

        Assert.False(game.Game.MenuOpen);
        Assert.Contains("open_rewarded_" + level.LevelName, game.Game.Analytics.Events);
        Assert.False(level.IsLocked);
        Assert.False(level.lockRewardedImage.Owner.ActiveSelf);
        Assert.False(level.loadingAnimation.ActiveSelf);
    }

    /// <summary>
    /// The threshold itself is enough: 9 stars of 10 leave the card closed, while 10 of 10 and 12
    /// of 10 open it.
    /// </summary>
    [Theory]
    [InlineData(9, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(12, 10, false)]
    public void A_stars_level_opens_when_the_total_reaches_its_threshold(int won, int threshold, bool locked)
    {
        using var game = new MenuGame(won, tweak: m =>
        {
            var level = m.buttons.OfType<LevelButton>().Single(b => b.Owner.Name == "Level17");
            level.levelType = LevelType.Stars;
            level.starsCountToOpen = threshold;
        }).Opened();
        var level = game.Button<LevelButton>("Level17");

        Assert.Equal(locked, level.IsClosed);
        game.BringToMiddle(level);
        game.Click(level.Owner);
        game.Host.Step(30);

        Assert.Equal(locked, game.Game.MenuOpen);
    }
}
