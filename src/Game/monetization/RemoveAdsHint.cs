namespace PutAway.Game;

/// <summary>The suggestion to remove ads: shown only while ad removal has not been bought ("BuyAds").</summary>
public sealed class RemoveAdsHint : Hint
{
    protected override bool AdditionalCondition() => !new SavedValue<bool>(PreferenceKeys.BuyAds, false).Value;
}
