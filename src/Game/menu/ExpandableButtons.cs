namespace PutAway.Game;

/// <summary>
/// The bar's expandable group on screen: it fades in when the bar opens its group and out when it closes.
/// The group keeps taking input until the pointer is up, so the press that closes it can still click one of
/// its buttons.
/// </summary>
public sealed class ExpandableButtons : Component, IUpdatable
{
    public MenuButtons? menuButtons;
    public float fadeTime = 0.2f;

    private UiGroup? _group;
    private Action<bool>? _onState;
    private bool _open;

    protected override void OnCreated()
    {
        _group = GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        _group.Alpha = 0f;
        _group.BlocksRaycasts = false;
    }

    protected override void OnFirstEnabled()
    {
        if (!menuButtons.Exists()) return;
        _onState = Show;
        menuButtons.OnStateChange.AddListener(_onState);
    }

    protected override void OnDestroyed()
    {
        if (_onState != null && menuButtons.Exists()) menuButtons.OnStateChange.RemoveListener(_onState);
    }

    /// <summary>Opens the bar's group when it is closed; the next press anywhere closes it.</summary>
    public void Toggle()
    {
        if (menuButtons.Exists() && !menuButtons.IsGroupOpen) menuButtons.Open();
    }

    public void Update()
    {
        if (!_open && _group.Exists() && _group.BlocksRaycasts && !Runtime.Input.PrimaryHeld && !Runtime.Input.PrimaryWentUp)
            _group.BlocksRaycasts = false;
    }

    private void Show(bool open)
    {
        if (!_group.Exists()) return;
        _open = open;
        if (open) _group.BlocksRaycasts = true;
        Runtime.Tweens.KillTweensOf(_group);
        var group = _group;
        Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, open ? 1f : 0f, fadeTime).SetTarget(group);
    }
}
