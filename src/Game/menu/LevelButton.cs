using System.Globalization;

namespace PutAway.Game;

/// <summary>
/// A level of the strip: opens its scene and shows the stars won in it. A rewarded level stays locked until
/// one rewarded video has been watched for it (saved as "LevelOpen_" + level name); a stars level opens once
/// the menu's star total reaches its threshold.
/// </summary>
public sealed class LevelButton : MenuButton
{
    public const string PREFS_PREFIX = "LevelOpen_";

    public string scenePath = "";
    public Color notLoadedColor = new(200, 200, 200, 255);
    public UiImage? image;
    public LevelConfigAsset? levelConfig;
    public LevelType levelType;
    public int starsCountToOpen;
    public Sprite? closeImage;
    public UiImage? lockRewardedImage;
    public SceneObject? lockStars;
    public UiText? starsToUnlock;
    public SceneObject? loadingAnimation;

    /// <summary>One star row per possible maximum: element k shows k + 1 stars.</summary>
    public Stars[] stars = Array.Empty<Stars>();

    private UiButton? _button;
    private SavedValue<bool>? _isOpened;
    private bool _isLocked;
    private bool _listeningToAds;
    private Sprite? _startSprite;
    private Routine? _opening;

    public string ScenePath => scenePath;
    public int StarsCount { get; private set; }
    public int MaxStars => levelConfig != null ? levelConfig.StarsCount : 0;
    public bool HaveConfig => levelConfig != null;
    public string LevelName => levelConfig != null ? levelConfig.LevelName : "";

    /// <summary>Only a rewarded level not yet opened by its video counts as locked here.</summary>
    public bool IsLocked => levelType == LevelType.Rewarded && !NoAds && !OpenedByVideo.Value;

    /// <summary>The button refuses to open its level (a locked rewarded or stars level).</summary>
    public bool IsClosed => _isLocked;

    public Stars? ActiveStars { get; private set; }

    private SavedValue<bool> OpenedByVideo => _isOpened ??= new SavedValue<bool>(PREFS_PREFIX + LevelName, false);

    private static bool NoAds => AdsManager.InstanceIsNotNull && AdsManager.Instance.NoAds.Value;

    public override void Init(float sizeMultiply, float scaleSpeed)
    {
        base.Init(sizeMultiply, scaleSpeed);
        _button = GetComponent<UiButton>();
        _button?.onClick.AddListener(OnClick);
        if (image.Exists())
        {
            image.Color = Color.White;
            _startSprite = image.Sprite;
        }
        if (lockRewardedImage.Exists()) lockRewardedImage.Owner.SetActive(false);
        if (levelType == LevelType.Rewarded && !NoAds)
        {
            if (!OpenedByVideo.Value)
            {
                ShowRewardedLock();
                // Also when a video is ready now: another button or the hint shop may use it up.
                Subscribe();
            }
        }
        if (HaveConfig) SetStars();
    }

    /// <summary>Refreshes <see cref="StarsCount"/> and the star row from the saved level data.</summary>
    public void SetStars()
    {
        if (!HaveConfig) return;
        StarsCount = LevelsDataManager.GetStarsCount(LevelName);
        if (stars.Length == 0) return;
        var row = Math.Clamp(Math.Min(MaxStars - 1, stars.Length - 1), 0, stars.Length - 1);
        for (var i = 0; i < stars.Length; i++)
            if (stars[i].Exists()) stars[i].Owner.SetActive(i == row);
        ActiveStars = stars[row];
        ActiveStars?.SetCollected(StarsCount);
    }

    /// <summary>Applies the star lock from the menu's star total (stars levels only).</summary>
    public void PostInit(int starsCount)
    {
        if (levelType != LevelType.Stars) return;
        if (starsToUnlock.Exists()) starsToUnlock.Text = starsCountToOpen.ToString(CultureInfo.InvariantCulture);
        var open = starsCountToOpen - starsCount <= 0;
        if (lockStars.Exists()) lockStars.SetActive(!open);
        _isLocked = !open;
        if (image.Exists()) image.Sprite = open ? _startSprite : closeImage;
    }

    /// <summary>Opens a rewarded level without its video (advertisements were removed).</summary>
    public void SetRewardedOpen()
    {
        if (levelType != LevelType.Rewarded) return;
        _isLocked = false;
        UpdateViewRewardedAd();
    }

    public UiImage? GetFirstStar() => ActiveStars?.GetFirstStar();

    private void UpdateViewRewardedAd()
    {
        if (image.Exists()) image.Color = Color.White;
        if (lockRewardedImage.Exists()) lockRewardedImage.Owner.SetActive(false);
        if (levelType == LevelType.Rewarded && !NoAds && !OpenedByVideo.Value)
        {
            ShowRewardedLock();
            return;
        }
        // Open now: the level's own picture again, and no loading spinner left behind.
        if (image.Exists() && levelType == LevelType.Rewarded) image.Sprite = _startSprite;
        if (loadingAnimation.Exists()) loadingAnimation.SetActive(false);
    }

    private void ShowRewardedLock()
    {
        _isLocked = true;
        if (image.Exists()) image.Sprite = closeImage;
        var ready = AdsManager.Instance.IsRewardedReady;
        if (image.Exists()) image.Color = ready ? Color.White : notLoadedColor;
        if (lockRewardedImage.Exists()) lockRewardedImage.Owner.SetActive(ready);
        if (loadingAnimation.Exists()) loadingAnimation.SetActive(!ready);
    }

    private void Subscribe()
    {
        if (_listeningToAds) return;
        _listeningToAds = true;
        AdsManager.Instance.OnRewardedAvailable.AddListener(UpdateViewRewardedAd);
        AdsManager.Instance.OnRewardedClosed.AddListener(UpdateViewRewardedAd);
    }

    protected override void OnDestroyed()
    {
        if (!_listeningToAds || !AdsManager.InstanceIsNotNull) return;
        try
        {
            AdsManager.Instance.OnRewardedAvailable.RemoveListener(UpdateViewRewardedAd);
            AdsManager.Instance.OnRewardedClosed.RemoveListener(UpdateViewRewardedAd);
        }
        catch (InvalidOperationException)
        {
            // The manager is going away with the run; nothing left to unhook from.
        }
    }

    private void OnClick()
    {
        if (!_isLocked)
        {
            OpenLevel();
            return;
        }
        if (levelType != LevelType.Rewarded) return;
        AdsManager.Instance.ShowRewardedAd(() =>
        {
            Analytics.SendEvent("open_rewarded_" + LevelName);
            OpenedByVideo.Value = true;
            _isLocked = false;
            UpdateViewRewardedAd();
            OpenLevel();
        });
    }

    private void OpenLevel()
    {
        if (_opening is { IsRunning: true } || scenePath.Length == 0) return;
        _opening = StartRoutine(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        var load = Runtime.Scenes.LoadSceneAsync(scenePath);
        while (!load.IsDone) yield return Wait.NextFrame;
        _opening = null;
        if (load.Error == null) LevelMenuController.Instance.SetActive(false);
    }
}
