namespace PutAway.Game;

/// <summary>
/// Knows every pop-up of the game, starts them closed, closes them together and answers whether all of them
/// are closed; play input waits while one is open. Pop-ups made elsewhere (the shop, store dialogs, ads, menu
/// pop-ups) join with <see cref="Register"/>. Esc (the back key) closes the pop-up opened last.
/// </summary>
public sealed class PopUpsManager : Component, IUpdatable
{
    private static readonly RuntimeLocal<PopUpsManager?> _instance = new();
    private static readonly RuntimeLocal<bool> _quiet = new();

    public bool isInited;

    public AskFriend? askFriend;
    public BugReport? bugReport;
    /// <summary>The invite-a-friend pop-up (it rewards a hint, so it lives with the hints).</summary>
    public Panel? inviteFriend;
    public RateUs? rateUs;

    /// <summary>The hint panel.</summary>
    public Panel? tips;

    /// <summary>Pack previews: counted as pop-ups, but <see cref="CloseAllPopUps"/> leaves them open.</summary>
    public Panel[] packs = Array.Empty<Panel>();

    /// <summary>Other panels of the scene that count as pop-ups (the share sheet, the notification question).</summary>
    public Panel[] others = Array.Empty<Panel>();

    /// <summary>The level menu; while it is open it counts as an open pop-up.</summary>
    public IPopUp? menu;

    private readonly List<Panel> _panels = new();
    private readonly List<IClosablePopUp> _popups = new();
    private readonly List<IClosablePopUp> _registered = new();

    private long _backTakenFrame = -1;

    /// <summary>True when the back key of this frame is (or was) used to close a pop-up; screens under them leave it alone.</summary>
    public bool TakesBack => Top != null || _backTakenFrame == Runtime.Time.FrameCount;

    // Most recently opened last, so the back key closes the top one.
    private readonly List<IClosablePopUp> _openOrder = new();

    /// <summary>
    /// False in a run that only takes pictures of levels (solved levels, hint pictures): pop-ups that open by
    /// themselves (rate-us, friends, the notification question) stay closed there.
    /// </summary>
    public static bool MayOpenByThemselves => !_quiet.Value;

    /// <summary>Keeps the pop-ups that open by themselves closed for the rest of this run.</summary>
    public static void KeepQuiet() => _quiet.Value = true;

    /// <summary>The manager registered when it was created, or null when the running game has none.</summary>
    public static PopUpsManager? Instance => _instance.Value.OrNull();

    public AskFriend? AskFriend => askFriend;
    public BugReport? BugReport => bugReport;
    public Panel? InviteFriend => inviteFriend;
    public RateUs? RateUs => rateUs;

    /// <summary>Raised once when a pop-up opens while none was open (a drag in progress lets go then).</summary>
    public Signal OnFirstOpened { get; } = new();

    /// <summary>True when no pop-up is open and the level menu is closed; a panel whose object is inactive counts as closed.</summary>
    public bool IsAllClose
    {
        get
        {
            KnowFields();
            foreach (var p in _panels) if (p.Exists() && p.IsShown) return false;
            foreach (var p in _registered) if (p.IsOpen) return false;
            return !(menu is Component m && m.Exists() && menu.IsOpen);
        }
    }

    // Things on screen that a pop-up opening by itself waits for (the level-name banner).
    private readonly List<Func<bool>> _holds = new();

    /// <summary>True when a pop-up may open by itself now: none is open and nothing holds them back.</summary>
    public bool IsFree => IsAllClose && !_holds.Exists(busy => busy());

    /// <summary>Pop-ups that open by themselves wait while <paramref name="busy"/> is true.</summary>
    public void HoldWhile(Func<bool> busy) => _holds.Add(busy);

    /// <summary>The pop-up the back key would close, or null when none is open.</summary>
    public IClosablePopUp? Top
    {
        get
        {
            Track();
            return _openOrder.Count > 0 ? _openOrder[^1] : null;
        }
    }

    /// <summary>Counts a pop-up made elsewhere; <see cref="CloseAllPopUps"/> closes it with the others. Registering twice does nothing.</summary>
    public void Register(IClosablePopUp popUp)
    {
        ArgumentNullException.ThrowIfNull(popUp);
        if (popUp is Panel panel)
        {
            if (_panels.Contains(panel)) return;
            _panels.Add(panel);
            _popups.Add(panel);
            panel.OnActiveChanged.AddListener(_ => Track());
            return;
        }
        if (_registered.Contains(popUp)) return;
        _registered.Add(popUp);
        _popups.Add(popUp);
    }

    public void Unregister(IClosablePopUp popUp)
    {
        if (popUp is Panel panel) _panels.Remove(panel);
        _registered.Remove(popUp);
        _popups.Remove(popUp);
        _openOrder.Remove(popUp);
    }

    /// <summary>Closes every pop-up; pack previews stay as they are.</summary>
    public void CloseAllPopUps()
    {
        KnowFields();
        foreach (var p in _popups.ToArray())
            if (p is not Panel panel || panel.Exists()) p.Close();
        Track();
    }

    /// <summary>Closes the pop-up opened last; false when none is open.</summary>
    public bool CloseTop()
    {
        var top = Top;
        if (top == null) return false;
        _backTakenFrame = Runtime.Time.FrameCount;
        top.Close();
        _openOrder.Remove(top);
        Track();
        return true;
    }

    protected override void OnCreated()
    {
        if (isInited) return;
        isInited = true;
        Owner.DontDestroyOnLoad();
        _instance.Value = this;
        KnowFields();
        // Packs count as open pop-ups but are not closed with the others.
        foreach (var p in packs)
            if (p.Exists() && !_panels.Contains(p)) _panels.Add(p);
        foreach (var p in _panels) p.Init();
    }

    public void Update()
    {
        Track();
        if (Runtime.Input.BackPressed) CloseTop();
    }

    // Fields set after creation (by code rather than by the scene) are known from their first use on.
    private void KnowFields()
    {
        foreach (var p in new[] { askFriend, bugReport, inviteFriend, rateUs, tips })
            if (p.Exists() && !_panels.Contains(p)) Register(p);
        foreach (var p in others)
            if (p.Exists() && !_panels.Contains(p)) Register(p);
    }

    private void Track()
    {
        KnowFields();
        var wasOpen = _openOrder.Count > 0;
        for (var i = _openOrder.Count - 1; i >= 0; i--)
            if (!IsOpen(_openOrder[i])) _openOrder.RemoveAt(i);
        foreach (var p in _panels)
            if (IsOpen(p) && !_openOrder.Contains(p)) _openOrder.Add(p);
        foreach (var p in _registered)
            if (IsOpen(p) && !_openOrder.Contains(p)) _openOrder.Add(p);
        if (!wasOpen && _openOrder.Count > 0) OnFirstOpened.Raise();
    }

    private static bool IsOpen(IClosablePopUp p) => p is not Panel panel ? p.IsOpen : panel.Exists() && panel.IsShown;
}
