namespace PutAway.Game;

/// <summary>
/// Every analytics event name, prefix, suffix and parameter the game sends. Events built from a prefix or a
/// suffix take the level, pack or notification name the caller knows.
/// </summary>
public static class AnalyticsEvents
{
    // Level flow, sent by Analytics itself: level name + suffix.
    public const string LevelStartSuffix = "_start";
    public const string LevelFinishSuffix = "_finish";
    /// <summary>Parameter of the finish event; its value is one of the time buckets below.</summary>
    public const string TimeParameter = "time_";
    public const string Time30Sec = "30_sec";
    public const string Time1Min = "1_min";
    public const string Time3Min = "3_min";
    public const string Time5Min = "5_min";
    public const string TimeMore5Min = "more_5_min";

    // Revenue, analytics only: the service's standard events.
    public const string Purchase = "purchase";
    public const string AdImpression = "ad_impression";
    public const string ProductNameParameter = "product_name";
    public const string CurrencyParameter = "currency";
    public const string ValueParameter = "value";

    /// <summary>Prefix of a purchase-side failure (analytics only, through <see cref="Analytics.SendErrorEvent"/>).</summary>
    public const string ErrorPrefix = "error_";

    // Interstitials.
    public const string AdCondition = "ad_condition";
    public const string AdShow = "ad_show";
    public const string AdView = "ad_view";

    // Rewarded videos and hints.
    /// <summary>Prefix; + level name.</summary>
    public const string OpenRewardedPrefix = "open_rewarded_";
    public const string ClickRewardedVideo1Hint = "click_rewarded_video_1_hint";
    public const string FinishRewardedVideo1Hint = "finish_rewarded_video_1_hint";
    /// <summary>Prefix; + level name. Analytics only.</summary>
    public const string UsedTipPrefix = "used_tip_";

    // Ad removal: the purchase, then where it was bought.
    public const string RemoveAdsPurchase = "remove_ads_purchase";
    public const string RemoveAdsPopUp = "remove_ads_pop_up";
    public const string RemoveAdsLevelSelect = "remove_ads_level_select";
    public const string RemoveAdsMenu = "remove_ads_menu";

    /// <summary>Default of the donation screen's watch-ad event.</summary>
    public const string ButtonWatchAdsSupport = "button_watch_ads_support";

    // Level menu.
    public const string Share = "share";
    public const string InviteFriendLevels = "invite_friend_levels";
    public const string OpenLevelSelect = "open_level_select";

    // Pop-ups.
    public const string ShowRateUs = "show_rate_us";
    public const string RateUsYes = "rate_us_yes";
    public const string RateUsNo = "rate_us_no";
    public const string RateUsClose = "rate_us_close";
    public const string ShowNeedHelp = "show_need_help";
    public const string AskFriend = "ask_friend";
    public const string NeedHelpClose = "need_help_close";
    public const string ShowInviteFriend = "show_invite_friend";
    public const string InviteFriend = "invite_friend";
    /// <summary>Analytics only, with <see cref="MessageParameter"/> = the player's text.</summary>
    public const string BugReport = "bug_report";
    public const string MessageParameter = "message";

    // Notifications: prefix + the notification's event name.
    public const string PushShowedPrefix = "push_showed_";
    public const string PushOpenedPrefix = "push_opened_";
    /// <summary>Put before the event name of a push message that arrived in the foreground.</summary>
    public const string ManualPrefix = "manual_";
}
