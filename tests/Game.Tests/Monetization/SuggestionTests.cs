/*
 * Checks when the suggestion hints appear over the running game. Add builds a hint in the
 * persistent scene, and each test then wins a level and steps time past the hint's delay. The flow
 * game must have reached level 1 before a hint is added, because the hints are wired to its menu
 * buttons.
 */
using PutAway.Game.Tests.Flow;

namespace PutAway.Game.Tests.Monetization;

public sealed class SuggestionTests
{
    private static T Add<T>(FlowGame game, int[] scenes, Action<T>? set = null) where T : Hint, new()
    {
        var obj = game.Host.Runtime.Scenes.PersistentScene.CreateObject("Suggestion");
        // The object stays inactive until the fields and the caller's set action are applied, so
        // the hint is first activated fully configured.
        obj.SetActive(false);
        obj.AddComponent<UiRect>();
        obj.AddComponent<UiGroup>();
        var hint = obj.AddComponent<T>();
        hint.menuButtons = game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/MenuButtons/WithAd")!.GetComponent<MenuButtons>();
        hint.showOnScenes = scenes;
        hint.delay = 1f;
        hint.fadeTime = 0.1f;
        set?.Invoke(hint);
        obj.SetActive(true);
        return hint;
    }

    [Fact]
    public void A_one_time_suggestion_shows_after_its_delay_on_its_scene_opens_the_buttons_and_never_again()
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        var hint = Add<OneTimeHint>(game, new[] { 2, 3 }, h => h.prefsKey = "SuggestedOnce");
        var buttons = hint.menuButtons!;

        game.WinLevel();
        game.StepUntilLevel(2);
        // Closing the buttons first means that finding them open later can only be the hint's
        // doing.
        buttons.Close();
        Assert.False(hint.IsShown);
        // 1.2 seconds covers the 1 second delay plus the 0.1 second fade.
        game.Host.StepSeconds(1.2f);
        Assert.True(hint.IsShown);
        Assert.True(buttons.IsOpen);

        buttons.Close();
        Assert.False(hint.IsShown);
        game.WinLevel();
        game.StepUntilLevel(3);
        // Level 3 is also in the hint's scenes and 1.5 seconds is long enough, so only the earlier
        // showing keeps it hidden.
        game.Host.StepSeconds(1.5f);
        Assert.False(hint.IsShown);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_remove_ads_suggestion_shows_only_while_ads_are_not_removed(bool noAds, bool shown)
    {
        using var game = new FlowGame().Start();
        game.StepUntilLevel(1);
        if (noAds) AdsManager.Instance.BuyNoAds();
        var hint = Add<RemoveAdsHint>(game, new[] { 2 });

        game.WinLevel();
        game.StepUntilLevel(2);
        game.Host.StepSeconds(1.5f);

        Assert.Equal(shown, hint.IsShown);
    }
}
