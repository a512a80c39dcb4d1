namespace PutAway.Game;

/// <summary>
/// The level hint: a saved stock of hints, the hint panel with the level's picture and the hint shop. The
/// first scratch in a level spends one hint; the picture then stays free until the next level starts.
/// </summary>
public sealed class TipsSystem : Singleton<TipsSystem>
{
    public UiImage? _tipsImg;
    public Panel? _tipsObj;
    public Pinter? _painter;
    public UiGroup? _buyTips;
    public UiText? _tipsCounter;
    public SceneObject? _getHintBtn;
    public Panel? noAdsButton;
    public UiImage? moreZeroSprite;
    public UiImage? zeroSprite;
    public ProductWithCount[] productPages = Array.Empty<ProductWithCount>();

    private readonly SavedValue<bool> _openedTip = new(PreferenceKeys.OpenedTip, false);
    private readonly SavedValue<int> _hints = new(PreferenceKeys.Hints, 2);
    private bool _tipUsed;

    /// <summary>True while the hint panel or the shop opened by <see cref="GetTips"/> is up.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The stock of hints.</summary>
    public int Hints => _hints.Value;

    /// <summary>Whether the current level's hint has been paid for.</summary>
    public bool OpenedTip => _openedTip.Value;

    /// <summary>Wires the shop's bundles and shows the stock. Called once, when the "Boot" scene starts.</summary>
    public void Init()
    {
        if (noAdsButton.Exists()) noAdsButton.Init();
        foreach (var product in productPages)
        {
            if (!product.Exists()) continue;
            product.Init();
            var bundle = product;
            PurchaseManager.Instance.AddBehaviour(bundle.ProductIdToSearch, () =>
            {
                IsOpen = false;
                SetShopActive(false);
                AddTip(bundle.Count);
            });
        }
        // A repeated Init must never spend two hints on one scratch.
        if (Pinter.OnHintUsed.ListenerCount == 0) Pinter.OnHintUsed.AddListener(Used);
        RefreshView();
        RefreshButtonFace();
    }

    /// <summary>Only notes the restart in the log; the cover is left as it is.</summary>
    public void Load() => _painter?.ReStartMask();

    /// <summary>The hint button: the panel with the level's picture when a hint is owned or already paid, else the shop.</summary>
    public void GetTips()
    {
        if (_hints.Value > 0 || _openedTip.Value)
        {
            if (_tipsImg.Exists()) _tipsImg.Sprite = CurrentLevel.Tip;
            _tipsObj?.SetActive(true);
        }
        else
        {
            SetShopActive(true);
        }
        IsOpen = true;
    }

    /// <summary>A scratch on the hint picture: the first one in a level that is not paid yet spends a hint.</summary>
    public void Used()
    {
        if (_tipUsed) return;
        _tipUsed = true;
        if (_openedTip.Value) return;
        try
        {
            GameServices.Analytics.LogEvent("used_tip_" + CurrentLevel.Name);
        }
        catch (Exception ex)
        {
            Log.Warning("Could not report the used hint: " + ex.Message);
        }
        _hints.Value -= 1;
        _openedTip.Value = true;
        RefreshView();
        RefreshButtonFace();
    }

    /// <summary>The next level's hint is paid again.</summary>
    public void ResetOpenedTip()
    {
        _openedTip.Value = false;
        _tipUsed = false;
    }

    public void AddTip(int value)
    {
        _hints.Value += value;
        RefreshView();
        RefreshButtonFace();
    }

    public void ShowBtn() => SetButtonActive(true);

    public void HideBtn() => SetButtonActive(false);

    public void HideTips()
    {
        IsOpen = false;
        _tipsObj?.SetActive(false);
    }

    public void HideShop()
    {
        IsOpen = false;
        SetShopActive(false);
    }

    /// <summary>Closes the hint panel, the shop and every pop-up.</summary>
    public void HideAllPopUps()
    {
        IsOpen = false;
        _tipsObj?.SetActive(false);
        SetShopActive(false);
        PopUpsManager.Instance?.CloseAllPopUps();
    }

    public void RefreshView()
    {
        if (_tipsCounter.Exists()) _tipsCounter.Text = _hints.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void RefreshButtonFace()
    {
        var some = _hints.Value > 0;
        if (moreZeroSprite.Exists()) moreZeroSprite.Owner.SetActive(some);
        if (zeroSprite.Exists()) zeroSprite.Owner.SetActive(!some);
    }

    private void SetShopActive(bool active)
    {
        if (!_buyTips.Exists()) return;
        _buyTips.Alpha = active ? 1f : 0f;
        _buyTips.BlocksRaycasts = active;
    }

    private void SetButtonActive(bool active)
    {
        if (_getHintBtn.Exists()) _getHintBtn.SetActive(active);
        if (noAdsButton.Exists()) noAdsButton.SetActive(active);
    }
}
