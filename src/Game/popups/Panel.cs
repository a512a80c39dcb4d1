namespace PutAway.Game;

/// <summary>
/// A pop-up: shown and hidden through the opacity and input blocking of the group on its object, never by
/// deactivating the object, so it keeps its state and its routines while closed.
/// </summary>
public class Panel : Component, IClosablePopUp
{
    private UiGroup? _uiGroup;

    public bool IsOpen { get; private set; }

    /// <summary>Raised with the new state whenever the panel is shown or hidden (its look may animate it).</summary>
    public Signal<bool> OnActiveChanged { get; } = new();

    /// <summary>The group on this object, found (or added) on first use.</summary>
    protected UiGroup UiGroup => _uiGroup.Exists() ? _uiGroup : _uiGroup = GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();

    /// <summary>Open, and on an active object: an inactive panel counts as closed whatever it was told.</summary>
    public bool IsShown => IsOpen && Owner.ActiveInHierarchy;

    /// <summary>Takes the group and closes the panel.</summary>
    public virtual void Init()
    {
        _uiGroup = GetComponent<UiGroup>();
        SetActive(false);
    }

    public virtual void SetActive(bool active)
    {
        UiGroup.Alpha = active ? 1f : 0f;
        UiGroup.BlocksRaycasts = active;
        IsOpen = active;
        OnActiveChanged.Raise(active);
    }

    /// <summary>Opens the panel (for buttons wired in a scene).</summary>
    public void Show() => SetActive(true);

    /// <summary>Closes the panel (for buttons wired in a scene).</summary>
    public void Hide() => SetActive(false);

    bool IPopUp.IsOpen => IsShown;

    void IClosablePopUp.Close() => SetActive(false);

    private Routine? _pendingOpen;

    /// <summary>
    /// Opens once no other pop-up is open and the level banner has gone, then runs <paramref name="onOpened"/>:
    /// a pop-up that comes up by itself never lands under one the player is reading. A second call replaces the first.
    /// </summary>
    protected void OpenWhenFree(Action? onOpened)
    {
        CancelPendingOpen();
        _pendingOpen = StartRoutine(OpenWhenFreeSteps(onOpened));
    }

    protected void CancelPendingOpen()
    {
        StopRoutine(_pendingOpen);
        _pendingOpen = null;
    }

    private IEnumerator<Wait> OpenWhenFreeSteps(Action? onOpened)
    {
        // A frame first: the level's banner starts with the level, after the scene-loaded listeners that call here.
        yield return Wait.NextFrame;
        if (PopUpsManager.Instance is { IsFree: false }) yield return Wait.Until(() => PopUpsManager.Instance is not { IsFree: false });
        _pendingOpen = null;
        SetActive(true);
        onOpened?.Invoke();
    }
}
