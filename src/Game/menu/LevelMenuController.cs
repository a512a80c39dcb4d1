namespace PutAway.Game;

/// <summary>
/// The level menu, shown over whatever scene is loaded. Opening waits for the menu's start routine; the
/// next opening after <see cref="SetShowAnimation"/> plays the first-opening animation.
/// </summary>
public sealed class LevelMenuController : Singleton<LevelMenuController>
{
    public UiGroup? menuGroup;

    private static readonly RuntimeLocal<bool> _showAnimation = new();
    private bool _started;
    private Routine? _open;

    /// <summary>Whether the next opening plays the first-opening animation.</summary>
    public static bool ShowAnimation => _showAnimation.Value;

    public bool IsActive { get; private set; }

    /// <summary>Makes the next opening play the first-opening animation.</summary>
    public static void SetShowAnimation() => _showAnimation.Value = true;

    protected override void SetUpSingleton() => SetActive(false);

    protected override void OnStart() => StartRoutine(Starting());

    /// <summary>Opens (true) or closes (false) the menu.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        _open?.Stop();
        _open = null;
        if (active)
        {
            if (Owner.ActiveInHierarchy) _open = StartRoutine(Open());
            return;
        }
        SetGroupVisible(false);
    }

    private IEnumerator<Wait> Starting()
    {
        yield return Wait.Frames(4);
        _started = true;
        if (StartLoadingAnimation.InstanceIsNotNull) StartLoadingAnimation.Instance.SetActive(false);
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Until(() => _started);
        SetGroupVisible(true);
    }

    private void SetGroupVisible(bool visible)
    {
        if (!menuGroup.Exists()) return;
        menuGroup.Alpha = visible ? 1f : 0f;
        menuGroup.BlocksRaycasts = visible;
    }
}
