using PutAway.Game.Tests.Flow;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Monetization;

public sealed class DesktopProvidersTests
{
    [Fact]
    public void Without_simulated_fill_no_ad_ever_loads_and_a_due_interstitial_closes_at_once()
    {
        using var game = new FlowGame(adsFill: false).Start();
        game.StepUntilLevel(1);
        // Gives an ad thirty steps to load, so that the two checks for readiness below mean
        // something.
        game.Host.Step(30);
        var closed = 0;
        AdsManager.Instance.OnAdsClosed.AddListener(() => closed++);

        AdsManager.Instance.ShowAd();

        Assert.False(AdsManager.Instance.IsInterReady);
        Assert.False(AdsManager.Instance.IsRewardedReady);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_simulated_rewarded_video_reports_its_reward_before_it_closes()
    {
        using var game = new FlowGame(adsFill: true).Start();
        game.StepUntilLevel(1);
        game.Host.StepUntil(() => AdsManager.Instance.IsRewardedReady);
        var events = new List<string>();
        AdsManager.Instance.OnRewardedClosed.AddListener(() => events.Add("closed"));

        AdsManager.Instance.ShowRewardedAd(() => events.Add("reward"));
        // Runs 0.2 seconds past the clip's length, so the video ends and closes with no click. The
        // shared list then shows the order of the two callbacks.
        game.Host.StepSeconds(game.Ads.RewardedSeconds + 0.2f);

        Assert.Equal(new[] { "reward", "closed" }, events);
    }

    [Fact]
    public void The_tracking_request_completes_without_asking()
    {
        using var game = new FlowGame().Start();
        game.Host.Step();
        Task? request = null;
        // The request is started through the runtime's Guard and finishes within the two steps
        // that follow, with no answer from a player.
        game.Host.Runtime.Guard(() => request = new AppTrackingTransparencyService().Request());
        game.Host.Step(2);

        Assert.True(request!.IsCompletedSuccessfully);
    }
}
