namespace PutAway.Game;

/// <summary>
/// Knows the pop-ups over the level (the hint panel and the level menu) and answers whether all of them are
/// closed; play input waits while one is open.
/// </summary>
public sealed class PopUpsManager : Component
{
    private static readonly RuntimeLocal<PopUpsManager?> _instance = new();

    public bool isInited;

    /// <summary>The hint panel.</summary>
    public Panel? tips;

    /// <summary>The settings panel.</summary>
    public Panel? settings;

    /// <summary>The level menu; while it is open it counts as an open pop-up.</summary>
    public IPopUp? menu;

    /// <summary>The manager registered when it was created, or null when the running game has none.</summary>
    public static PopUpsManager? Instance =>
        _instance.Value.OrNull();

    /// <summary>True when no known panel is open and the level menu is closed; a panel whose object is inactive counts as closed.</summary>
    public bool IsAllClose => !IsShown(tips) && !IsShown(settings) && !(menu is Component m && m.Exists() && menu.IsOpen);

    /// <summary>Closes every pop-up; pack previews stay as they are.</summary>
    public void CloseAllPopUps()
    {
        if (tips.Exists()) tips.SetActive(false);
        if (settings.Exists() && settings.IsOpen) settings.SetActive(false);
    }

    private static bool IsShown(Panel? panel) => panel.Exists() && panel.IsOpen && panel.Owner.ActiveInHierarchy;

    protected override void OnCreated()
    {
        if (isInited) return;
        isInited = true;
        Owner.DontDestroyOnLoad();
        _instance.Value = this;
    }
}
