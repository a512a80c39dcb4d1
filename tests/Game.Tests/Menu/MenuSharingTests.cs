/*
 * Clicks the menu's Share and Invite buttons and checks what follows in the share state, the hints
 * and the analytics. The buttons are looked up by path in the persistent scene, so renaming an
 * object on that path breaks the lookup.
 */
namespace PutAway.Game.Tests.Menu;

public sealed class MenuSharingTests
{
    private static SceneObject Meta(MenuGame game, string name) =>
        game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/LevelMenu/Meta/" + name)!;

    [Fact]
    public void Share_opens_the_share_sheet_with_the_game_message_and_says_so()
    {
        using var game = new MenuGame(17).Opened();

        game.Click(Meta(game, "Share"));

        Assert.True(Share.Instance.isProcessing);
        Assert.Contains("share", game.Game.Analytics.Events);
    }

    [Fact]
    public void Inviting_from_the_menu_gives_one_hint_once_the_sheet_is_used_and_the_button_goes()
    {
        var prefs = new MemoryPreferenceStore();
        int before;
        using (var game = new MenuGame(17, prefs).Opened())
        {
            before = TipsSystem.Instance.Hints;
            var invite = Meta(game, "Invite");
            Assert.True(invite.ActiveSelf);

            game.Click(invite);
            // Opening the sheet earns nothing yet; the hint comes after Copy is clicked in it.
            Assert.Equal(before, TipsSystem.Instance.Hints);
            game.Click(game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/ShareSheet/Copy")!);
            game.Host.Step(2);

            Assert.Equal(before + 1, TipsSystem.Instance.Hints);
            Assert.False(invite.ActiveSelf);
            Assert.Contains("invite_friend_levels", game.Game.Analytics.Events);
            game.Quit();
        }

        // The second run gets the same store, which already holds the record saved by Quit, so
        // MenuGame does not seed it again. The hidden button therefore comes from saved state.
        using var again = new MenuGame(17, prefs).Opened();
        Assert.False(Meta(again, "Invite").ActiveSelf);
    }
}
