/*
 * Ties the video button to the ads manager: a press hands GetHint to ShowRewardedAd as its
 * callback, and GetHint adds the hint, refreshes the tips view and closes the shop. The loading
 * cover follows the manager's signals instead of polling each frame.
 */
namespace PutAway.Game;

/// <summary>The hint shop's video button: a whole rewarded clip earns one hint. The loading cover shows while no clip is ready.</summary>
public sealed class RewardedHint : Component
{
    public UiButton? rewardedButton;
    public SceneObject? loadingPanel;

    protected override void OnStart()
    {
        rewardedButton?.onClick.AddListener(ShowRewarded);
        var ads = AdsManager.Instance;
        ads.OnRewardedAvailable.AddListener(RefreshView);
        ads.OnRewardedClosed.AddListener(RefreshView);
        // The signals report only later changes, so the cover's first state has to be set here.
        RefreshView();
    }

    protected override void OnDestroyed()
    {
        // The ads manager may be gone before this button is destroyed, so its presence is checked
        // before Instance is used.
        if (!AdsManager.InstanceIsNotNull) return;
        AdsManager.Instance.OnRewardedAvailable.RemoveListener(RefreshView);
        AdsManager.Instance.OnRewardedClosed.RemoveListener(RefreshView);
    }

    public void ShowRewarded()
    {
        Analytics.SendEvent("click_rewarded_video_1_hint");
        AdsManager.Instance.ShowRewardedAd(GetHint);
    }

    private void GetHint()
    {
        Analytics.SendEvent("finish_rewarded_video_1_hint");
        TipsSystem.Instance.AddTip(1);
        TipsSystem.Instance.RefreshView();
        TipsSystem.Instance.HideShop();
    }

    private void RefreshView()
    {
        if (loadingPanel.Exists()) loadingPanel.SetActive(!AdsManager.Instance.IsRewardedReady);
    }
}
