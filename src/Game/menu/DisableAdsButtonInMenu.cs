namespace PutAway.Game;

/// <summary>The level menu's ad-removal button: shown only while ads are not removed; buying it also opens every level that a video would open.</summary>
public sealed class DisableAdsButtonInMenu : DisableAdsButton
{
    public LevelMenuController? levelMenuController;

    protected override void OnStart()
    {
        base.OnStart();
        Owner.SetActive(!AdsManager.Instance.NoAds.Value);
    }

    public override void DisableAds()
    {
        base.DisableAds();
        levelMenuController?.OpenAllRewardedLevels();
        Owner.SetActive(false);
    }
}
