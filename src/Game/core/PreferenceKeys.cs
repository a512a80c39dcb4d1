namespace PutAway.Game;

/// <summary>
/// Every key the game saves. All but <see cref="DataStorageObject"/> are saved values of the game record;
/// the defaults are the holders' and are listed here so that they stay the same everywhere.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>The preference-store string entry holding the whole game record as JSON.</summary>
    public const string DataStorageObject = "DataStorageObject";

    /// <summary>Integer, default 1: build index of the story level being played or to load next.</summary>
    public const string LevelNumber = "LevelNumber";

    /// <summary>Boolean, default false: the thank-you page is pending and opens instead of the next level.</summary>
    public const string ThanksPage = "tnxPage";

    /// <summary>Integer, default 1: build index of the level to load after the thank-you page.</summary>
    public const string LevelAfterThanks = "levelAfterTnx";

    /// <summary>Boolean, default false: the level menu's first-opening animation has been played.</summary>
    public const string MenuAnimationShowed = "MenuAnimationShowed";

    /// <summary>Boolean, default false: the level menu is unlocked.</summary>
    public const string IsLevelMenuAvailable = "IsLevelMenuAvailable";

    /// <summary>Boolean, default false: advertisement removal has been bought.</summary>
    public const string BuyAds = "BuyAds";

    /// <summary>Boolean, default false: interstitials have started for this player.</summary>
    public const string AdsStarted = "AdsStarted";

    /// <summary>Integer, default 2: number of hints the player holds.</summary>
    public const string Hints = "Hints";

    /// <summary>Boolean, default false: the hint of the current level has been opened.</summary>
    public const string OpenedTip = "OpenedTip";

    /// <summary>Boolean, default false: the ask-a-friend pop-up has been shown.</summary>
    public const string IsAskFriendPopUpShowed = "IsAskFriendPopUpShowed";

    /// <summary>Boolean, default false: the invite-a-friend reward has been claimed.</summary>
    public const string IsInviteFriendClaimed = "IsInviteFriendClaimed";

    /// <summary>Boolean, default false: state flag of the come-back notification.</summary>
    public const string ComeBackShown = "comeBackShown";

    /// <summary>Integer, default 0: time value of the come-back notification, in seconds.</summary>
    public const string ComeBackLastShowTime = "comeBackLastShowTime";

    /// <summary>Integer, default 0: number of application starts.</summary>
    public const string OpenCount = "OpenCount";

    /// <summary>Boolean, default false: a rewarded level has been unlocked by a watched advertisement.</summary>
    public static string LevelOpen(string levelName) => "LevelOpen_" + levelName;

    /// <summary>Boolean, default false: the pack has been bought or opened.</summary>
    public static string PackUnlocked(string packPrefix) => packPrefix + "_unlocked";

    /// <summary>Integer, default the current local time in seconds since 1970 (stored on first read): when the pack's offer was first seen.</summary>
    public static string PackStartTime(string packPrefix) => packPrefix + "_start_time";

    /// <summary>Integer, default 0: time value of a notification collection.</summary>
    public static string CollectionShowTime(string collectionPrefix) => collectionPrefix + "_show_time";

    /// <summary>Integer, default 0: index into a notification collection's texts.</summary>
    public static string CollectionLastIndex(string collectionPrefix) => collectionPrefix + "_last_index";
}
