/*
 * Takes a finished level to whatever comes next. LoadNextScene works out the following index and
 * goes on to LoadNextLevel, either directly or, through ShowAd, once an interstitial has closed.
 * LoadNextLevel stores the index and then opens the level menu, the thank-you page or the next
 * scene.
 */
namespace PutAway.Game;

public sealed partial class NextLevel
{
    private bool _unloading;
    /// <summary>
    /// The listener this level has added to the ads manager, null when it waits for no ad;
    /// OnDestroyed uses it to unsubscribe.
    /// </summary>
    private Action? _onAdsClosed;

    /// <summary>
    /// Continues after the unload animation: reports the finish, shows an interstitial when one is due, stores
    /// the next level and loads it (or the thank-you page, or the level menu). Runs once per level.
    /// </summary>
    public void LoadNextScene()
    {
        if (_unloading)
        {
            Log.Warning("The level is already unloading; LoadNextScene ignored.");
            return;
        }
        // Never reset, so a repeated call cannot report the finish twice or add a second ad
        // listener.
        _unloading = true;
        var current = CurrentBuildIndex;
        _nextLevelIndex = current + 1;
        OnLevelFinish.Raise(LevelName);
        Log.Info(_nextLevelIndex);
        var ads = AdsManager.Instance;
        if (ads.NoAds.Value)
        {
            Log.Info("NO ADS purchased, loading next level");
            LoadNextLevel();
            return;
        }
        Log.Info("Try show inter");
        if (ads.AdsStarted.Value)
        {
            ShowAd();
        }
        else if (current >= LEVEL_TO_START_AD)
        {
            Log.Info("First Scene To Start ADS");
            ads.SetAdsStarted();
            ShowAd();
        }
        else
        {
            Log.Info("It's not right scene to start ADS");
            LoadNextLevel();
        }
    }

    protected override void OnDestroyed()
    {
        if (_onAdsClosed != null && AdsManager.InstanceIsNotNull) AdsManager.Instance.OnAdsClosed.RemoveListener(_onAdsClosed);
    }

    /// <summary>
    /// The skip list holds the level to come, not the one just finished. In story order, level 4
    /// starts the ads, but 5 and 6 are listed, so the first interstitial is asked for after level
    /// 6.
    /// </summary>
    private void ShowAd()
    {
        if (DONT_SHOW_AD_ON_LEVELS.Contains(_nextLevelIndex))
        {
            LoadNextLevel();
            return;
        }
        Log.Info("Ads should be shown");
        _onAdsClosed = OnAdsClosed;
        // Subscribed before the ad is requested, so a close raised during the ShowAd call still
        // continues the game.
        AdsManager.Instance.OnAdsClosed.AddListener(_onAdsClosed);
        AdsManager.Instance.ShowAd();
    }

    private void OnAdsClosed()
    {
        LoadNextLevel();
        AdsManager.Instance.OnAdsClosed.RemoveListener(_onAdsClosed!);
        _onAdsClosed = null;
    }

    private void LoadNextLevel()
    {
        TipsSystem.Instance.HideAllPopUps();
        var current = CurrentBuildIndex;
        // Pack levels, and scenes outside the build, go back to the level menu.
        if (current > LastLevelIndex || current < FIRST_LEVEL_SCENE)
        {
            MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
            return;
        }
        // After the last story level the index wraps to the first, and the menu becomes available.
        // The saved flag makes the menu's intro animation play for the first completion only.
        if (_nextLevelIndex > LastLevelIndex)
        {
            if (!_animationShowed.Value)
            {
                LevelMenuController.SetShowAnimation();
                _animationShowed.Value = true;
            }
            _nextLevelIndex = FIRST_LEVEL_SCENE;
            DonationsScreenControl.OpenLevelsMenu = true;
            MenuButtonsController.Instance.SetLevelMenuAvailable(true);
        }
        RefreshLevelMenuButton();
        // Stored before either branch, because LoadLevelOnStart reads the scene to load from this
        // value. Finishing level 8 stores 9, which is listed, so the thank-you page comes first.
        LoadLevelOnStart.Instance.sceneIndexPref.Value = _nextLevelIndex;
        if (SHOW_DONATION_BEFORE_LEVELS.Contains(_nextLevelIndex))
        {
            LoadDonationsScene();
            return;
        }
        TipsSystem.Instance.ShowBtn();
        LoadLevelOnStart.Instance.LoadNextLevel();
    }

    /// <summary>
    /// The page's Close clears the flag and loads the index stored here, so both must be set before
    /// it shows.
    /// </summary>
    private void LoadDonationsScene()
    {
        LoadLevelOnStart.Instance.thxPage.Value = true;
        DonationsScreenControl.nextLevelIndex.Value = _nextLevelIndex;
        DonationsScreenControl.Show();
    }
}
