namespace PutAway.Game;

/// <summary>
/// Holds the two copies of the button bar, one for players who see ads and one for players who removed them,
/// shows the right one and forwards calls to both.
/// </summary>
public sealed class MenuButtonsController : Singleton<MenuButtonsController>
{
    public MenuButtons? withAd;
    public MenuButtons? withoutAd;

    private UiGroup? _group;

    /// <summary>The bar in use; set by <see cref="Init"/>.</summary>
    public MenuButtons ActiveMenuButtons { get; private set; } = null!;

    /// <summary>Sets up both bars and shows the right one, again whenever ads are removed. Called once, when the "Boot" scene starts.</summary>
    public void Init()
    {
        _group = GetComponent<UiGroup>();
        withAd?.Init();
        withoutAd?.Init();
        Refresh();
        AdsManager.Instance.OnBuyNoAds.AddListener(Refresh);
    }

    public void Refresh()
    {
        var noAds = AdsManager.Instance.NoAds.Value;
        withAd?.SetActive(!noAds);
        withoutAd?.SetActive(noAds);
        ActiveMenuButtons = (noAds ? withoutAd : withAd)!;
    }

    /// <summary>Shows (opaque, taking input) or hides the whole bar.</summary>
    public void SetActive(bool active)
    {
        _group ??= GetComponent<UiGroup>();
        if (!_group.Exists()) return;
        _group.Alpha = active ? 1f : 0f;
        _group.Interactable = active;
        _group.BlocksRaycasts = active;
    }

    public void SetLevelMenuAvailable(bool active)
    {
        withAd?.SetLevelMenuAvailable(active);
        withoutAd?.SetLevelMenuAvailable(active);
    }

    public void SetStarsCount(int count)
    {
        withAd?.SetStarsCount(count);
        withoutAd?.SetStarsCount(count);
    }

    protected override void OnDestroyed()
    {
        if (AdsManager.InstanceIsNotNull) AdsManager.Instance.OnBuyNoAds.RemoveListener(Refresh);
    }
}
