namespace PutAway.Game;

/// <summary>The suggestion to remove ads: shown only while ads have not been removed.</summary>
public sealed class RemoveAdsHint : Hint
{
    protected override bool AdditionalCondition() => !AdsManager.InstanceIsNotNull || !AdsManager.Instance.NoAds.Value;
}
