namespace PutAway.Game;

/// <summary>
/// A pack of levels standing in the strip as one button until it is unlocked (saved as
/// <c>prefsName + "_unlocked"</c>); then the pack button hides and the pack's levels show in its place, for good.
/// </summary>
public class PackButton : MenuButton
{
    public LevelButton[] buttons = Array.Empty<LevelButton>();
    public string prefsName = "";
    public string eventName = "";
    public bool freeUnlock;
    public bool inMenu = true;
    public float xMultiplyInAnimation = 1f;
    public PackPreviewAnimation? packPreviewAnimation;

    /// <summary>Shown with the pack's levels while the pack has fewer levels than planned; says so plainly.</summary>
    public MenuButton? comingSoon;

    private bool _animationActive;
    private SavedValue<bool>? _unlocked;

    /// <summary>Raised after unlocking; the level menu moves the strip to the pack's first level.</summary>
    public Signal OnUnlock { get; private set; } = new();

    /// <summary>The pack button's own clickable button.</summary>
    public UiButton? MenuButton { get; private set; }

    public SavedValue<bool> Unlocked => _unlocked ??= new SavedValue<bool>(prefsName + "_unlocked", false);

    /// <summary>The pack's first level, or its coming-soon card while it has none.</summary>
    public MenuButton? FirstLevel => buttons.Length > 0 ? buttons[0] : comingSoon;

    public bool AnimationActive => _animationActive;

    public override void Init(float sizeMultiply, float scaleSpeed)
    {
        base.Init(sizeMultiply, scaleSpeed);
        OnUnlock = new Signal();
        _unlocked = new SavedValue<bool>(prefsName + "_unlocked", false);
        MenuButton = GetComponent<UiButton>();
        if (inMenu) ShowContent(Unlocked.Value);
    }

    public virtual void Unlock()
    {
        Unlocked.Value = true;
        // Only the menu's card gives way to the pack's levels; an offer pop-up closes itself.
        if (inMenu) ShowContent(true);
        OnUnlock.Raise();
        if (eventName.Length > 0) Analytics.SendAnalyticsOnlyEvent(eventName);
    }

    public void SetAnimationActive(bool active)
    {
        if (active == _animationActive) return;
        _animationActive = active;
        SizeMultiply = active ? new Vector2(xMultiplyInAnimation, 1f) : Vector2.One;
        if (packPreviewAnimation.Exists()) packPreviewAnimation.SetActive(active);
    }

    private void ShowContent(bool unlocked)
    {
        foreach (var level in buttons)
            if (level.Exists()) level.Owner.SetActive(unlocked);
        if (comingSoon.Exists()) comingSoon.Owner.SetActive(unlocked);
        Owner.SetActive(!unlocked);
    }
}
