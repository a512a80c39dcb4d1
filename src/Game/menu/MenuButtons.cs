namespace PutAway.Game;

/// <summary>
/// The button bar over every level: the level-menu button (locked, with the count of levels still to play,
/// until the story is finished), the remove-ads product and an expandable group that closes on the next press.
/// </summary>
public sealed class MenuButtons : Panel, IUpdatable
{
    public static readonly int Opened = AnimationController.StringToHash("Opened");
    public static readonly int Started = AnimationController.StringToHash("Started");

    /// <summary>The level menu is unlocked ("IsLevelMenuAvailable").</summary>
    public static SavedValue<bool> IsLevelMenuAvailable { get; } = new(PreferenceKeys.IsLevelMenuAvailable, false);

    public bool unlockMenuOnStart;
    public AnimationController? buttonsAnimationController;
    public Panel? bugReport;
    public UiButton? levelMenuButton;
    public UiImage? levelMenuButtonImage;
    public Sprite? openImage;
    public Sprite? closeImage;
    public UiText? starsCount;
    public Product? disableAdsPurchase;
    public bool disableAdsOnStart;

    /// <summary>The remove-ads suggestion; the scenes it shows on decide which event a purchase sends.</summary>
    public RemoveAdsHint? removeAdsHint;

    private bool _isOpen;
    private Routine? _hideRoot;
    private Action<Scene>? _onSceneLoaded;

    public Signal<bool> OnActiveChange { get; private set; } = new();

    /// <summary>Raised with true when the expandable group opens and false when it closes.</summary>
    public Signal<bool> OnStateChange { get; private set; } = new();

    public bool IsGroupOpen => _isOpen;

    protected override void OnCreated()
    {
        if (disableAdsOnStart) AdsManager.Instance.BuyNoAds();
        if (disableAdsPurchase.Exists())
        {
            disableAdsPurchase!.Init();
            PurchaseManager.Instance.AddBehaviour(disableAdsPurchase.ProductIdToSearch, OnRemoveAdsBought);
        }
        OnActiveChange = new Signal<bool>();
        OnStateChange = new Signal<bool>();
        if (unlockMenuOnStart) IsLevelMenuAvailable.Value = true;
        SetLevelMenuAvailable(IsLevelMenuAvailable.Value);
        _onSceneLoaded = _ => StopHideRoot();
        Runtime.Scenes.SceneLoaded.AddListener(_onSceneLoaded);
    }

    protected override void OnDestroyed()
    {
        if (_onSceneLoaded != null) Runtime.Scenes.SceneLoaded.RemoveListener(_onSceneLoaded);
    }

    public void Update()
    {
        if (_isOpen && Runtime.Input.PrimaryWentDown) Close();
    }

    public void SetStarsCount(int value)
    {
        if (starsCount.Exists()) starsCount.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Saves the availability; the button shows the open picture and is clickable only when available, the count only when not.</summary>
    public void SetLevelMenuAvailable(bool active)
    {
        IsLevelMenuAvailable.Value = active;
        if (levelMenuButtonImage.Exists()) levelMenuButtonImage.Sprite = active ? openImage : closeImage;
        if (levelMenuButton.Exists()) levelMenuButton.Interactable = active;
        if (starsCount.Exists()) starsCount.Owner.SetActive(!active);
    }

    public void SetBugReportActive(bool active)
    {
        if (bugReport.Exists()) bugReport.SetActive(active);
    }

    /// <summary>Opens the level menu over whatever is loaded; the level underneath is hidden after two seconds unless a scene loads first.</summary>
    public void OpenLevelMenu()
    {
        TipsSystem.Instance.ResetOpenedTip();
        StopHideRoot();
        _hideRoot = StartRoutine(HideRoot());
        LevelMenuController.Instance.SetActive(true);
        CrashReportManager.SetSceneValue("Menu");
    }

    /// <summary>Closes the level menu and shows the level under it again (the back key, over a level still being played).</summary>
    public void CloseLevelMenu()
    {
        StopHideRoot();
        if (RootObject.InstanceIsNotNull) RootObject.Instance.Owner.SetActive(true);
        LevelMenuController.Instance.SetActive(false);
        CrashReportManager.SetSceneValue(Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>Reloads the active scene and closes the group.</summary>
    public void RestartScene()
    {
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
        Close();
    }

    public void Open()
    {
        if (buttonsAnimationController.Exists())
        {
            buttonsAnimationController!.SetBool(Opened, true);
            buttonsAnimationController.SetTrigger(Started);
        }
        _isOpen = true;
        OnStateChange.Raise(true);
    }

    public void Close()
    {
        if (buttonsAnimationController.Exists()) buttonsAnimationController.SetBool(Opened, false);
        _isOpen = false;
        OnStateChange.Raise(false);
    }

    private IEnumerator<Wait> HideRoot()
    {
        yield return Wait.Seconds(2f);
        if (RootObject.InstanceIsNotNull) RootObject.Instance.Owner.SetActive(false);
    }

    private void StopHideRoot()
    {
        _hideRoot?.Stop();
        _hideRoot = null;
    }

    private void OnRemoveAdsBought()
    {
        AdsManager.Instance.BuyNoAds();
        Analytics.SendEvent(AnalyticsEvents.RemoveAdsPurchase);
        var scene = Runtime.Scenes.ActiveScene.BuildIndex;
        if (removeAdsHint.Exists() && removeAdsHint.ShowOnScenes.Contains(scene)) Analytics.SendEvent(AnalyticsEvents.RemoveAdsPopUp);
        else if (scene == StoryScenes.LevelsMenu) Analytics.SendEvent(AnalyticsEvents.RemoveAdsLevelSelect);
        else Analytics.SendEvent(AnalyticsEvents.RemoveAdsMenu);
    }
}
