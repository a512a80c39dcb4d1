using System.Globalization;

namespace PutAway.Game;

/// <summary>
/// The level menu, shown over whatever scene is loaded: a sideways strip of level and pack buttons with the
/// star score above it. Every opening refreshes stars and locks and waits for the start routine; the next
/// opening after <see cref="SetShowAnimation"/> plays the first-opening animation instead of jumping to the
/// player's place. The strip's motion lives in the other half of this class.
/// </summary>
public sealed partial class LevelMenuController : Singleton<LevelMenuController>, IPopUp, IUpdatable
{
    public MenuButton[] buttons = Array.Empty<MenuButton>();
    public float maxScaleMultiply = 1.15f;
    public float magnetizeForce = 8f;
    public HorizontalLayoutGroup? layoutGroup;
    public UiButton? inviteFriendButton;
    public UiButton? shareButton;
    public ShareMessageAsset? shareMessage;
    public ShareMessageAsset? inviteFriendShareMessage;
    public UiText? scoreText;
    public float buttonsScaleSpeed = 8f;
    public float aspectOffset;
    public float musicFadeTime = 1f;
    public ClipPlayer? startAnimation;
    public ScrollView? scrollView;
    public UiGroup? menuGroup;
    public UiGroup? metaButtons;
    public DarkController? darkController;
    public Finger? finger;
    public UiGroup[] ui = Array.Empty<UiGroup>();
    public float startDelay = 0.5f;
    public MenuButton? moveToButton;
    public float moveTime = 2f;
    public float fadeDelay = 0.3f;
    public float fadeTime = 0.6f;
    public float uiAlpha = 1f;
    public SoundSourceCreator? soundSourceCreator;
    public AudioClip? tickSound;
    public AudioClip? tapSound;
    public AudioClip? buttonsShowSound;

    private static readonly RuntimeLocal<bool> _showAnimation = new();
    private readonly List<PackButton> _packButtons = new();
    private UiRect? _content;
    private bool _started;
    private int _starsCount;
    private int _maxStars;
    private Routine? _open;
    private Routine? _animation;
    private Routine? _inputCheck;
    private Routine? _targetTracking;

    /// <summary>Whether the next opening plays the first-opening animation.</summary>
    public static bool ShowAnimation => _showAnimation.Value;

    public bool IsActive { get; private set; }

    bool IPopUp.IsOpen => IsActive;

    /// <summary>The start routine has run; openings wait for it.</summary>
    public bool Started => _started;

    public int StarsCount => _starsCount;
    public int MaxStars => _maxStars;

    /// <summary>The strip: the layout group's own rectangle, moved sideways by the scroll view and the settling.</summary>
    public UiRect? Content => _content;

    /// <summary>The horizontal step from one button to the next in pixels: the last button's width plus the layout's gap.</summary>
    public float ButtonX
    {
        get
        {
            var last = buttons.Length > 0 ? buttons[^1] : null;
            return (last.Exists() ? last.RealSize.X : 0f) + Spacing;
        }
    }

    private float Spacing => layoutGroup.Exists() ? layoutGroup.Spacing : 0f;

    /// <summary>Makes the next opening play the first-opening animation.</summary>
    public static void SetShowAnimation() => _showAnimation.Value = true;

    protected override void SetUpSingleton()
    {
        _content = layoutGroup.Exists() ? layoutGroup.GetComponent<UiRect>() : null;
        _packButtons.Clear();
        shareButton?.OnClick.AddListener(ShareGame);
        SetActive(false);
    }

    protected override void OnStart() => StartRoutine(Starting());

    protected override void OnFirstEnabled() => Runtime.App.ScreenResized.AddListener(OnScreenResized);

    protected override void OnDestroyed() => Runtime.App.ScreenResized.RemoveListener(OnScreenResized);

    /// <summary>Opens (true) or closes (false) the menu. Closing leaves the buttons as they are.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        if (active)
        {
            _open?.Stop();
            _open = Owner.ActiveInHierarchy ? StartRoutine(Open()) : null;
            return;
        }
        _open?.Stop();
        _open = null;
        Stop(ref _animation);
        Stop(ref _targetTracking);
        Stop(ref _inputCheck);
        SetMagnetizeActive(false);
        _guiding = false;
        SetGroupVisible(false);
    }

    /// <summary>Opens every rewarded level (advertisements were removed from the menu).</summary>
    public void OpenAllRewardedLevels()
    {
        foreach (var b in buttons)
            if (b is LevelButton level) level.SetRewardedOpen();
    }

    private IEnumerator<Wait> Starting()
    {
        if (finger.Exists()) finger.OnTap.AddListener(PlayTap);
        if (inviteFriendButton.Exists())
        {
            inviteFriendButton.OnClick.AddListener(InviteFriendFromMenu);
            if (InviteFriend.Claimed().Value) inviteFriendButton.Owner.SetActive(false);
        }
        foreach (var button in buttons)
        {
            if (!button.Exists()) continue;
            button.Init(maxScaleMultiply, buttonsScaleSpeed);
            if (button is PackButton pack)
            {
                _packButtons.Add(pack);
                pack.OnUnlock.AddListener(() => PackContentMove(pack));
            }
        }
        yield return Wait.Frames(4);
        _started = true;
        if (StartLoadingAnimation.InstanceIsNotNull) StartLoadingAnimation.Instance.SetActive(false);
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Until(() => _started);
        RefreshData();
        // An offer starts when the player first sees it, in the menu, not when the game first runs.
        foreach (var b in buttons)
            if (b is PackPurchaseDiscount offer) offer.StartTimer();
        if (startAnimation.Exists()) startAnimation.Rewind();
        Owner.SetActive(true);
        _inputCheck = StartRoutine(CheckInputRoutine());
        _targetTracking = StartRoutine(CalcTargetButton());
        _animation = StartRoutine(_showAnimation.Value ? StartAnimation() : SetMenuPosition());
        if (startAnimation.Exists()) startAnimation.Play();
        SetGroupVisible(true);
        _open = null;
    }

    private void RefreshData()
    {
        foreach (var b in buttons)
            if (b is LevelButton level) level.SetStars();
        _starsCount = 0;
        _maxStars = 0;
        darkController?.Init();
        foreach (var b in buttons)
        {
            // A level inside a locked pack is hidden and counts for nothing.
            if (b is not LevelButton { HaveConfig: true } level || !level.Owner.ActiveSelf) continue;
            _starsCount += level.StarsCount;
            _maxStars += level.MaxStars;
        }
        int shown;
        if (_showAnimation.Value)
        {
            SetGroup(metaButtons, 0f, false);
            if (scrollView.Exists()) scrollView.Enabled = false;
            shown = 0;
        }
        else
        {
            finger?.ResetPosition();
            if (darkController.Exists())
            {
                darkController.SetAlpha(0f);
                darkController.SetBlockRayCast(false);
            }
            foreach (var g in ui) SetGroup(g, 1f, true);
            if (scrollView.Exists()) scrollView.Enabled = true;
            SetGroup(metaButtons, 1f, true);
            shown = _starsCount;
        }
        ShowScore(shown);
        foreach (var b in buttons)
            if (b is LevelButton level) level.PostInit(_starsCount);
    }

    private void ShowScore(int shown)
    {
        if (scoreText.Exists()) scoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, _maxStars);
    }

    private void PlayTap() => soundSourceCreator?.PlaySound(tapSound);

    private void SetGroupVisible(bool visible)
    {
        if (!menuGroup.Exists()) return;
        menuGroup.Alpha = visible ? 1f : 0f;
        menuGroup.BlocksRaycasts = visible;
    }

    private static void SetGroup(UiGroup? group, float alpha, bool input)
    {
        if (!group.Exists()) return;
        group.Alpha = alpha;
        group.BlocksRaycasts = input;
    }

    private static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}
