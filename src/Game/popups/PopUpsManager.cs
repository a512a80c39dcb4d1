namespace PutAway.Game;

/// <summary>
/// Knows the pop-up panels and answers whether all of them are closed; play input waits while one is open.
/// The panels themselves come with the pop-ups; until then there is nothing that can be open.
/// </summary>
public sealed class PopUpsManager : Component
{
    private static PopUpsManager? _instance;

    public bool isInited;

    /// <summary>The hint panel.</summary>
    public Panel? tips;

    /// <summary>The manager registered when it was created, or null when the running game has none.</summary>
    public static PopUpsManager? Instance =>
        _instance.Exists() && ReferenceEquals(_instance.Runtime, GameRuntime.CurrentOrNull) ? _instance : null;

    /// <summary>True when no pop-up panel is open.</summary>
    public bool IsAllClose => true;

    /// <summary>Closes every pop-up; pack previews stay as they are.</summary>
    public void CloseAllPopUps()
    {
        if (tips.Exists()) tips!.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (isInited) return;
        isInited = true;
        Owner.DontDestroyOnLoad();
        _instance = this;
    }
}
