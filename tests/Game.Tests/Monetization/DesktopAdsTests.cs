/*
 * Runs the real game with the desktop ad service and works its on-screen cards, which are looked
 * up by path under DesktopOverlays in the persistent scene. One test follows an interstitial
 * through its countdown to a single close. The other starts the game twice over the same
 * preferences, to show that the consent question is asked in the first run and remembered in the
 * second.
 */
using PutAway.Game.Tests.Flow;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Monetization;

public sealed class DesktopAdsTests
{
    [Fact]
    public void The_interstitial_card_can_be_closed_only_after_its_countdown_and_then_closes_once()
    {
        using var game = new FlowGame(adsFill: true).Start();
        game.StepUntilLevel(1);
        game.Host.StepUntil(() => AdsManager.Instance.IsInterReady);
        var closed = 0;
        AdsManager.Instance.OnAdsClosed.AddListener(() => closed++);

        AdsManager.Instance.ShowAd();
        game.Host.Step(3);
        var close = game.Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/Interstitial/Card/Close")!;
        Assert.False(close.ActiveSelf);
        Assert.Contains("ad_show", game.Analytics.Events);
        // The extra 0.1 seconds carries the clock safely past the end of the countdown. That only
        // brings up the button: the card stays until it is closed.
        game.Host.StepSeconds(game.Ads.InterstitialCloseSeconds + 0.1f);
        Assert.True(close.ActiveSelf);
        Assert.Equal(0, closed);

        game.StepClosingAds(() => closed > 0);
        // A few more steps give a second closing signal the time to show itself before the count
        // is checked.
        game.Host.Step(5);

        Assert.Equal(1, closed);
        Assert.Contains("ad_view", game.Analytics.Events);
        Assert.Null(game.Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/Interstitial"));
    }

    [Fact]
    public void The_consent_question_comes_before_the_first_ad_once_and_its_answer_is_kept()
    {
        var prefs = new MemoryPreferenceStore();
        for (var run = 0; run < 2; run++)
        {
            using var game = new FlowGame(prefs);
            var consent = new DesktopConsentService();
            GameServices.Consent = consent;
            // The ad service gets the same consent object as GameServices, so the question and the
            // ads share one answer. Both are set before Start, when the game begins to use them.
            GameServices.AdMediation = new DesktopAdMediationService { SimulateFill = true, Consent = consent };
            game.Start().StepUntilLevel(1);
            game.Host.StepUntil(() => AdsManager.Instance.IsRewardedReady);

            AdsManager.Instance.ShowRewardedAd(() => { });
            game.Host.Step(3);
            var question = game.Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/Consent");
            if (run == 1)
            {
                Assert.Null(question);
                // The No given in run 0 is kept as 0. The default of -1 tells that apart from a
                // missing answer.
                Assert.Equal(0, prefs.GetInt(DesktopConsentService.AnswerKey, -1));
                Assert.NotNull(game.Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/RewardedClip"));
                continue;
            }
            Assert.NotNull(question);
            // The clip must wait behind the question. Answering No does not cancel it: it appears
            // once the question is gone.
            Assert.Null(game.Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/RewardedClip"));
            var rect = question!.Find("Card/No")!.GetComponent<UiRect>()!.Rect;
            game.Host.PressScreen(rect.Center);
            game.Host.Step();
            game.Host.ReleaseScreen(rect.Center);
            game.Host.Step(3);
            Assert.NotNull(game.Host.Runtime.Scenes.PersistentScene.Find("DesktopOverlays/RewardedClip"));
            game.Host.Runtime.Quit();
        }
    }
}
