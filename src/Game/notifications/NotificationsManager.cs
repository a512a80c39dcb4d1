/*
 * Plans reminders when the player leaves and settles them when the player returns. Setup binds the
 * saved values, starts the notification services and schedules the pack reminders. A pause or quit
 * runs ComeBackStep, which stores the expected fire time in ShowTime; the next start or resume
 * runs ReleaseAll, which cancels the reminder and, if that time has passed, counts it as shown,
 * moves to the next text and starts the cooldown. The saved values carry this state between
 * launches, so a collection must be initialised before any other step touches it.
 */
namespace PutAway.Game;

/// <summary>
/// Decides which notifications are scheduled: the come-back reminder (at every pause and quit, with a day's
/// cooldown once one was seen, its texts rotating), two reminders for each of the five packs (once in an
/// installation's life, cancelled when the pack is unlocked), and push messages that arrive while the game
/// runs, shown again a second later. Texts come from the string table in the player's language.
/// </summary>
public sealed partial class NotificationsManager : Singleton<NotificationsManager>, IUpdatable, IApplicationPauseListener, IApplicationQuitListener
{
    public const string EVENT_NAME_KEY = "event_name";
    public const int CooldownSeconds = 86400;
    /// <summary>
    /// Pauses within this time after OnStart are ignored by OnApplicationPause.
    /// </summary>
    public const float StartupSeconds = 5f;

    public NotificationInfoSerializableCollection comeBackInfo = new();
    public NotificationInfoSerializableCollection rewardedHintInfo = new();
    public NotificationInfoSerializableCollection summerPackEightHours = new(), summerPackTwoHours = new();
    public NotificationInfoSerializableCollection puzzlePackEightHours = new(), puzzlePackTwoHours = new();
    public NotificationInfoSerializableCollection autumnPackEightHours = new(), autumnPackTwoHours = new();
    public NotificationInfoSerializableCollection christmasPackEightHours = new(), christmasPackTwoHours = new();
    public NotificationInfoSerializableCollection hollywoodPackEightHours = new(), hollywoodPackTwoHours = new();

    /// <summary>Seconds until the come-back reminder.</summary>
    public int comeBackFireTime = 86400;

    /// <summary>Seconds until each pack reminder.</summary>
    public int summerPackEightFireTime = 8 * 3600, summerPackTwoFireTime = 2 * 3600;
    public int puzzlePackEightFireTime = 8 * 3600, puzzlePackTwoFireTime = 2 * 3600;
    public int autumnPackEightFireTime = 8 * 3600, autumnPackTwoFireTime = 2 * 3600;
    public int christmasPackEightFireTime = 8 * 3600, christmasPackTwoFireTime = 2 * 3600;
    public int hollywoodPackEightFireTime = 8 * 3600, hollywoodPackTwoFireTime = 2 * 3600;

    private SavedValue<bool> _comeBackShown = null!;
    /// <summary>
    /// The moment the player came back after a shown reminder, not the moment it fired; the
    /// cooldown is counted from here.
    /// </summary>
    private SavedValue<int> _comeBackLastShowTime = null!;
    /// <summary>
    /// This and _onOpened stay null unless SetUpSingleton subscribed, which tells OnDestroyed what
    /// there is to remove.
    /// </summary>
    private Action<PushMessage>? _onMessage;
    private Action? _onOpened;
    private double _startTime;

    public bool ApplicationStartupTimeDone { get; private set; }

    /// <summary>
    /// Whole seconds of the device's local time, on the same scale as the saved times it is
    /// compared with.
    /// </summary>
    private int Now => (int)Runtime.Clock.LocalNow.TotalSeconds();

    protected override void SetUpSingleton()
    {
        // Comes first because ShowTime and LastIndex are null until Init, and the pack sends below
        // read them.
        foreach (var c in All()) c.Init();
        _comeBackShown = new SavedValue<bool>("comeBackShown", false);
        _comeBackLastShowTime = new SavedValue<int>("comeBackLastShowTime", 0);
        Notifications.Initialize();
        if (GameServices.PushMessaging is { } push)
        {
            _onMessage = OnMessageReceived;
            push.MessageReceived += _onMessage;
            // Nothing waits for the token or uses it here.
            _ = push.GetTokenAsync();
        }
        if (GameServices.LocalNotifications is { } local)
        {
            _onOpened = NotificationIntentCatcher.CatchLastNotificationIntent;
            local.Opened += _onOpened;
        }
        // Runs at every launch; SendOnce skips the reminders that already carry their mark.
        SendAutumnPackNotifications();
        SendPuzzlePackNotifications();
        SendSummerPackNotifications();
        SendChristmasPackNotifications();
        SendHollywoodPackNotifications();
    }

    protected override void OnStart()
    {
        _startTime = Runtime.Time.TimeSinceStart;
        ReleaseAll();
        NotificationIntentCatcher.CatchLastNotificationIntent();
        StartRoutine(StartupTime());
    }

    protected override void OnDestroyed()
    {
        if (_onMessage != null && GameServices.PushMessaging is { } push) push.MessageReceived -= _onMessage;
        if (_onOpened != null && GameServices.LocalNotifications is { } local) local.Opened -= _onOpened;
    }

    public void Update() => GameServices.LocalNotifications?.Tick();

    public void OnApplicationPause(bool paused)
    {
        if (!ApplicationStartupTimeDone) return;
        if (paused) Guarded(ComeBackStep);
        else if (Runtime.Time.TimeSinceStart - _startTime > 1f)
        {
            ReleaseAll();
            NotificationIntentCatcher.CatchLastNotificationIntent();
        }
    }

    /// <summary>
    /// Not held back by the startup time, unlike a pause. When a pause came just before, the still
    /// scheduled reminder is updated under the same id and its time moves forward.
    /// </summary>
    public void OnApplicationQuit() => Guarded(ComeBackStep);

    /// <summary>
    /// Unguarded: a missing text or an empty collection throws to the caller here, while pause and
    /// quit log it.
    /// </summary>
    public void SendNotifications() => ComeBackStep();

    public void SendSummerPackNotifications() => SendPack(summerPackEightHours, summerPackEightFireTime, summerPackTwoHours, summerPackTwoFireTime);
    public void SendPuzzlePackNotifications() => SendPack(puzzlePackEightHours, puzzlePackEightFireTime, puzzlePackTwoHours, puzzlePackTwoFireTime);
    public void SendAutumnPackNotifications() => SendPack(autumnPackEightHours, autumnPackEightFireTime, autumnPackTwoHours, autumnPackTwoFireTime);
    public void SendChristmasPackNotifications() => SendPack(christmasPackEightHours, christmasPackEightFireTime, christmasPackTwoHours, christmasPackTwoFireTime);
    public void SendHollywoodPackNotifications() => SendPack(hollywoodPackEightHours, hollywoodPackEightFireTime, hollywoodPackTwoHours, hollywoodPackTwoFireTime);

    public void KillSummerPackNotification() => Kill(summerPackEightHours, summerPackTwoHours);
    public void KillPuzzlePackNotification() => Kill(puzzlePackEightHours, puzzlePackTwoHours);
    public void KillAutumnPackNotification() => Kill(autumnPackEightHours, autumnPackTwoHours);
    public void KillChristmasPackNotification() => Kill(christmasPackEightHours, christmasPackTwoHours);
    public void KillHollywoodPackNotification() => Kill(hollywoodPackEightHours, hollywoodPackTwoHours);

    private IEnumerator<Wait> StartupTime()
    {
        yield return Wait.Seconds(StartupSeconds);
        ApplicationStartupTimeDone = true;
    }

    private void ComeBackStep()
    {
        var elapsed = Now - _comeBackLastShowTime.Value;
        Runtime.Log.Info($"Time from last come back show {elapsed}");
        // The bound is inclusive: after a shown reminder, 86400 seconds still block and 86401 let
        // the next one through. When none was shown, the elapsed time does not matter.
        if (_comeBackShown.Value && elapsed <= CooldownSeconds)
        {
            Runtime.Log.Info("Come back notification is on cooldown");
            return;
        }
        _comeBackShown.Value = false;
        LocalizedSend(comeBackInfo, comeBackFireTime);
    }

    private void SendPack(NotificationInfoSerializableCollection eight, int eightTime, NotificationInfoSerializableCollection two, int twoTime)
    {
        // Guarded separately, so a failure in the eight-hour reminder does not stop the two-hour
        // one.
        Guarded(() => SendOnce(eight, eightTime));
        Guarded(() => SendOnce(two, twoTime));
    }

    private void SendOnce(NotificationInfoSerializableCollection collection, int fireTime)
    {
        // A pack without texts has no reminders (its level pack is not in this build).
        if (collection.ShowTime.Value != 0 || collection.InfoCollection.Length == 0) return;
        LocalizedSend(collection, fireTime);
        // Replaces the time LocalizedSend has just stored with a plain mark. Any value but 0
        // blocks further sends, and Kill leaves it alone, so a cancelled pack reminder is not
        // scheduled again at the next launch.
        collection.ShowTime.Value = 1;
    }

    private void LocalizedSend(NotificationInfoSerializableCollection collection, int fireTime)
    {
        // Release later compares this time with the clock to tell whether the come-back reminder
        // has fired.
        collection.ShowTime.Value = Now + comeBackFireTime;
        var index = collection.LastIndex.Value;
        // Release moves the index one past the entry shown, so the wrap happens here: with three
        // texts, index 2 becomes 3 on release and is sent as 0. This also covers a collection that
        // has become shorter since the index was saved.
        if (index >= collection.InfoCollection.Length || index < 0)
        {
            collection.LastIndex.Value = 0;
            index = 0;
        }
        var entry = collection.InfoCollection[index];
        var table = Runtime.Localization.CurrentTable;
        var info = new NotificationInfo
        {
            title = HandLocalization.GetLocalizedString(table, entry.TitleKey),
            message = HandLocalization.GetLocalizedString(table, entry.MessageKey),
            eventName = entry.EventName,
            id = collection.Id,
        };
        Notifications.SendNotificationWithExplicitID(info, fireTime);
    }

    /// <summary>
    /// Cancels through the service directly, so it also works after the player has refused
    /// notifications.
    /// </summary>
    private static void Kill(params NotificationInfoSerializableCollection[] collections)
    {
        foreach (var c in collections) Notifications.KillNotification(c.Id);
    }

    private void ReleaseAll()
    {
        Release(comeBackInfo, () =>
        {
            _comeBackShown.Value = true;
            _comeBackLastShowTime.Value = Now;
        });
        Release(rewardedHintInfo, null);
    }

    private void Release(NotificationInfoSerializableCollection collection, Action? onReleased)
    {
        try
        {
            // Cancelled before the time check, so a player who returns early is not reminded while
            // playing; the next pause schedules it afresh.
            Notifications.KillNotification(collection.Id);
            var showTime = collection.ShowTime.Value;
            // 0 means nothing was pending. With a fire time of 5000, a return at 5000 still counts
            // as not shown and keeps the same text; a return at 5001 counts as shown.
            if (showTime == 0 || showTime >= Now) return;
            var index = collection.LastIndex.Value;
            var name = index >= 0 && index < collection.InfoCollection.Length ? collection.InfoCollection[index].EventName : "";
            if (name.Length > 0)
            {
                Analytics.SendEvent("push_showed_" + name);
                Runtime.Log.Info("Notification showed event sent - " + name);
            }
            // Back to 0, so the same reminder is not reported as shown again at the next return.
            collection.ShowTime.Value = 0;
            collection.LastIndex.Value = index + 1;
            onReleased?.Invoke();
        }
        catch (Exception)
        {
            // A reminder that cannot be released now is released at the next return.
        }
    }

    private void OnMessageReceived(PushMessage message)
    {
        Runtime.Log.Info("Message received from " + message.From + " to " + message.To);
        if (!message.HasNotification) return;
        var info = new NotificationInfo { title = message.Title ?? "", message = message.Body ?? "" };
        if (message.Data.TryGetValue(EVENT_NAME_KEY, out var name))
        {
            // The prefix also goes into the payload, so an opening of the re-sent message is
            // reported as push_opened_manual_ plus the name.
            info.eventName = "manual_" + name;
            Analytics.SendEvent("push_showed_" + info.eventName);
            Runtime.Log.Info("Notification showed event sent - " + info.eventName);
        }
        // Sent under an id the service picks, so it does not replace any reminder. Without an
        // event name it is still displayed, but no analytics event is sent.
        Notifications.SendNotification(info, 1);
    }

    // A missing string or an empty collection ends that one step; the others still run.
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Runtime.Log.Exception(ex);
        }
    }

    /// <summary>
    /// Init reaches only the collections listed here; one left out would keep null saved values and
    /// fail at its first send or release.
    /// </summary>
    private IEnumerable<NotificationInfoSerializableCollection> All() => new[]
    {
        comeBackInfo, rewardedHintInfo, summerPackEightHours, summerPackTwoHours, puzzlePackEightHours, puzzlePackTwoHours,
        autumnPackEightHours, autumnPackTwoHours, christmasPackEightHours, christmasPackTwoHours, hollywoodPackEightHours, hollywoodPackTwoHours,
    };
}
