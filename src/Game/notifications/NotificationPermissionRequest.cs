namespace PutAway.Game;

/// <summary>
/// Asks once, in the window, whether the game may show notifications; the answer is saved
/// ("NotificationPermission": 0 not asked, 1 yes, 2 no). Until the player says no, notifications are sent.
/// </summary>
public sealed class NotificationPermissionRequest : Panel
{
    public const string Key = "NotificationPermission";
    public const int NotAsked = 0, Allowed = 1, Refused = 2;

    /// <summary>Seconds of play before the question comes up: the player has seen the game before it asks.</summary>
    public float delay = 90f;

    public static bool IsRefused => GameRuntime.CurrentOrNull != null && new SavedValue<int>(Key, NotAsked).Value == Refused;

    public static int Answer => new SavedValue<int>(Key, NotAsked).Value;

    protected override void OnStart()
    {
        if (Answer == NotAsked && PopUpsManager.MayOpenByThemselves) StartRoutine(Ask());
    }

    public void Allow() => Answered(Allowed);

    public void Refuse() => Answered(Refused);

    private IEnumerator<Wait> Ask()
    {
        yield return Wait.Seconds(delay);
        if (Answer == NotAsked) OpenWhenFree(null);
    }

    private void Answered(int answer)
    {
        new SavedValue<int>(Key, NotAsked).Value = answer;
        SetActive(false);
        Log.Info(answer == Allowed ? "Notifications allowed" : "Notifications refused");
    }
}
