namespace PutAway.Game;

/// <summary>
/// The thank-you page between levels: the player watches an interstitial or buys a donation, and the page
/// then continues to the level stored in <see cref="nextLevelIndex"/>, or opens the level menu after the story.
/// </summary>
public sealed class DonationsScreenControl : Component
{
    public Product[] productPages = Array.Empty<Product>();
    public UiGroup? uiGroup;
    public string _watchAdEventName = AnalyticsEvents.ButtonWatchAdsSupport;

    /// <summary>The level to load once the page closes ("levelAfterTnx").</summary>
    public static readonly SavedValue<int> nextLevelIndex = new(PreferenceKeys.LevelAfterThanks, 1);

    private static readonly RuntimeLocal<bool> _openLevelsMenu = new();
    private static readonly RuntimeLocal<DonationsScreenControl?> _instance = new();

    /// <summary>When true, closing the page opens the level menu instead of the next level.</summary>
    public static bool OpenLevelsMenu
    {
        get => _openLevelsMenu.Value;
        set => _openLevelsMenu.Value = value;
    }

    /// <summary>The registered page; the first one in the loaded scenes when none is registered.</summary>
    public static DonationsScreenControl Instance
    {
        get
        {
            if (_instance.Value is { IsAlive: true } live) return live;
            var found = GameRuntime.Current.FindAll<DonationsScreenControl>().FirstOrDefault()
                ?? throw new InvalidOperationException("No DonationsScreenControl in the loaded scenes.");
            _instance.Value = found;
            return found;
        }
    }

    /// <summary>Whether the page is showing.</summary>
    public bool IsShown => uiGroup.Exists() && uiGroup.BlocksRaycasts;

    protected override void OnCreated()
    {
        _instance.Value = this;
        foreach (var page in productPages)
        {
            if (!page.Exists()) continue;
            page.Init();
            PurchaseManager.Instance.AddBehaviour(page.ProductIdToSearch, OnPurchaseCompleted);
        }
    }

    /// <summary>Shows the page over everything; the button bar and the hint button hide.</summary>
    public static void Show()
    {
        MenuButtonsController.Instance.SetActive(false);
        TipsSystem.Instance.HideBtn();
        Instance.SetGroup(true);
    }

    public static void Hide() => Instance.SetGroup(false);

    /// <summary>The watch-ad button: an interstitial, and the page closes once it has (or at once when none is shown).</summary>
    public void ShowAds()
    {
        Analytics.SendEvent(_watchAdEventName);
        var ads = AdsManager.Instance;
        ads.OnAdsClosed.AddListener(OnAdsClosed);
        ads.ShowAd();
    }

    /// <summary>The reward of every donation: a donation also removes interstitials.</summary>
    public void OnPurchaseCompleted()
    {
        AdsManager.Instance.BuyNoAds();
        Close();
    }

    public void Close()
    {
        LoadLevelOnStart.Instance.thxPage.Value = false;
        MenuButtonsController.Instance.SetActive(true);
        var openLevelsMenu = OpenLevelsMenu;
        Hide();
        if (!openLevelsMenu)
        {
            TipsSystem.Instance.ShowBtn();
            LoadLevelOnStart.Instance.sceneIndexPref.Value = nextLevelIndex.Value;
            LoadLevelOnStart.Instance.LoadNextLevel();
            return;
        }
        MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
        OpenLevelsMenu = false;
    }

    private void OnAdsClosed()
    {
        AdsManager.Instance.OnAdsClosed.RemoveListener(OnAdsClosed);
        Close();
    }

    private void SetGroup(bool shown)
    {
        if (!uiGroup.Exists()) return;
        uiGroup.Alpha = shown ? 1f : 0f;
        uiGroup.Interactable = shown;
        uiGroup.BlocksRaycasts = shown;
    }
}
