/*
 * Checks the button bar that lies over a level: opening the level menu, switching bars when ads
 * are bought away, the expandable group and the back key. Each test starts a whole FlowGame and
 * waits for a level before it touches the bar, which it reaches through the MenuButtonsController
 * singleton. Several depend on the two-second delay after which the level under an open menu is
 * hidden, so the times they step are chosen around it.
 */
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Menu;

public sealed class MenuButtonsTests
{
    /// <summary>
    /// Looks the root up at the moment of the call. Tests that follow one level through the menu
    /// keep the result in a local, while the test that changes level asks again after the load.
    /// </summary>
    private static SceneObject LevelRoot(FlowGame game) => RootObject.Instance.Owner;

    [Fact]
    public void The_level_underneath_an_opened_menu_is_hidden_after_two_seconds()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        var root = LevelRoot(game);

        MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
        // The two waits put the check on either side of the delay: 1.9 seconds is just before it
        // and 2.1 just after.
        game.Host.StepSeconds(1.9f);
        Assert.True(root.ActiveSelf);
        game.Host.StepSeconds(0.2f);

        Assert.False(root.ActiveSelf);
        Assert.True(game.MenuOpen);
    }

    [Fact]
    public void A_level_opened_from_the_menu_within_two_seconds_keeps_its_root()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);

        MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
        game.Host.StepSeconds(1f);
        game.Host.Runtime.Scenes.LoadScene(2);
        game.StepUntilLevel(2);
        // One second before the load and two after it pass the two-second mark, so a hide still
        // pending from the opened menu would have struck the new level by now.
        game.Host.StepSeconds(2f);

        Assert.True(LevelRoot(game).ActiveSelf);
    }

    [Fact]
    public void The_level_menu_button_opens_only_once_the_menu_is_available_also_after_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        using (var first = new FlowGame(prefs).Start())
        {
            first.StepUntilLevel(1);
            var bar = MenuButtonsController.Instance.ActiveMenuButtons;
            Assert.False(bar.levelMenuButton!.Interactable);
            Assert.True(bar.starsCount!.Owner.ActiveSelf);
            Assert.Equal("17", bar.starsCount.Text);

            // The click is sent although the button is not interactable, to show that the state is
            // respected by the pointer and is not only a matter of looks.
            first.ClickGlobal("Canvas/MenuButtons/WithAd/LevelMenuButton");
            Assert.False(first.MenuOpen);

            // The flag has to be saved before the first game is disposed, because the second one
            // learns of it only through the shared store. It then starts in the menu, with the
            // button in place of the star count.
            MenuButtonsController.Instance.SetLevelMenuAvailable(true);
            SaveLoad.Save();
        }

        using var second = new FlowGame(prefs).Start();
        second.Host.StepUntil(() => second.MenuOpen);
        var reopened = MenuButtonsController.Instance.ActiveMenuButtons;
        Assert.True(reopened.levelMenuButton!.Interactable);
        Assert.False(reopened.starsCount!.Owner.ActiveSelf);
    }

    [Fact]
    public void Removing_ads_switches_to_the_bar_without_ads()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        var controller = MenuButtonsController.Instance;
        Assert.Same(controller.withAd, controller.ActiveMenuButtons);

        AdsManager.Instance.BuyNoAds();

        Assert.Same(controller.withoutAd, controller.ActiveMenuButtons);
        Assert.True(controller.withoutAd!.IsOpen);
        Assert.False(controller.withAd!.IsOpen);
    }

    [Fact]
    public void The_expandable_group_opens_from_its_button_restarts_the_level_and_closes_on_the_next_press()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        var bar = MenuButtonsController.Instance.ActiveMenuButtons;
        var group = bar.Owner.Find("Group")!.GetComponent<UiGroup>()!;
        var restarted = 0;
        // The listener is added after the first load, so it counts only later loads of level 1,
        // and exactly one is expected from the restart.
        game.Host.Runtime.Scenes.SceneLoaded.AddListener(s => restarted += s.BuildIndex == 1 ? 1 : 0);

        game.ClickGlobal("Canvas/MenuButtons/WithAd/More");
        game.Host.StepSeconds(0.5f);
        Assert.True(bar.IsGroupOpen);
        Assert.Equal(1f, group.Alpha, 0.01f);

        game.ClickGlobal("Canvas/MenuButtons/WithAd/Group/Restart");
        game.StepUntilLevel(1);
        game.Host.StepSeconds(0.5f);

        Assert.Equal(1, restarted);
        Assert.False(bar.IsGroupOpen);
        Assert.Equal(0f, group.Alpha, 0.01f);
        // A group at zero alpha could still catch clicks meant for the level beneath it, so the
        // closed group must also stop blocking raycasts.
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void The_back_key_in_the_menu_returns_to_a_level_still_being_played_but_not_to_a_won_one()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        MenuButtonsController.Instance.SetLevelMenuAvailable(true);
        var root = LevelRoot(game);

        game.ClickGlobal("Canvas/MenuButtons/WithAd/LevelMenuButton");
        // Three seconds pass the hiding delay, so the back key has to bring back a root that is
        // already hidden.
        game.Host.StepSeconds(3f);
        Assert.False(root.ActiveSelf);
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step();

        Assert.False(game.MenuOpen);
        Assert.True(root.ActiveSelf);
        // The second wait makes sure that no late hide reaches the level after the return.
        game.Host.StepSeconds(3f);
        Assert.True(root.ActiveSelf);

        game.WinLevel();
        // After a win the menu opens by itself, within 900 frames. The same back key must now
        // leave it open, as there is no level in play to return to.
        game.Host.StepUntil(() => game.MenuOpen, 900);
        game.Host.Runtime.Input.Feed.Back();
        game.Host.Step(2);
        Assert.True(game.MenuOpen);
    }
}
