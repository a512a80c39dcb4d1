/*
 * Builds the game's notification stack for tests: preferences, a test host with a fixed clock, the
 * desktop service and a manager in a loaded scene. Tests drive it through Pause, Resume and Wait,
 * then read the schedule file, the recorded timers and the recorded analytics. The services are
 * placed in the static GameServices, so only one world should be alive at a time and it must be
 * disposed to clear them. Passing the same prefs and folder to a second world imitates a restart
 * of the same installation.
 */
using PutAway.Engine.Testing;
using PutAway.Game.Tests.Telemetry;
using PutAway.Services.Desktop;

namespace PutAway.Game.Tests.Notifications;

/// <summary>
/// A notifications manager on the desktop's notification service (its schedule in a folder of its own,
/// timers recorded, no session bus), with analytics recorded, starting 2027-03-01 at 10:00.
/// </summary>
internal sealed class NotificationWorld : IDisposable
{
    public static readonly DateTime Start = new(2027, 3, 1, 10, 0, 0);
    public const int ComeBackId = 1;

    private readonly string _folder;
    private readonly bool _ownsFolder;

    public NotificationWorld(PreferenceStore? prefs = null, string? folder = null, int? openedFrom = null, FakePush? push = null,
        Func<string, IClock, DesktopNotificationService>? service = null)
    {
        // Only a folder created here is deleted on Dispose; a caller who passes one in must delete
        // it.
        _ownsFolder = folder == null;
        _folder = folder ?? Directory.CreateTempSubdirectory("putaway-notify-").FullName;
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = new TestHost(Prefs, now: Start);
        GameServices.Analytics = Analytics;
        // A service factory is not handed the world's Timers, so Timers stays empty when one is
        // used.
        Service = service?.Invoke(_folder, Host.Clock) ?? new DesktopNotificationService(_folder, Host.Clock, null, Timers);
        // The opening is reported before the scene loads, as when a click on a notification
        // launches the game.
        if (openedFrom is { } id) Service.OpenedFrom(id);
        GameServices.LocalNotifications = Service;
        if (push != null) GameServices.PushMessaging = push;
        // The services and the save are in place before the scene creates the components that use
        // them.
        SaveLoad.Load();
        Host.LoadScene("Boot", scene =>
        {
            scene.CreateObject("Save").AddComponent<SaveLoadManager>();
            var m = scene.CreateObject("Notifications").AddComponent<NotificationsManager>();
            m.comeBackFireTime = 3600;
            m.comeBackInfo = Collection(ComeBackId, "come_back_1", "come_back_2");
            m.rewardedHintInfo = Collection(2, "hint");
            // Ids run from 11 to 20 in loop order: summer 11 and 12, puzzle 13 and 14, autumn 15
            // and 16, christmas 17 and 18, hollywood 19 and 20, the eight-hour one first. Tests
            // rely on these numbers, so keep the order. The fields are found by name, such as
            // autumnPackEightHours, and a renamed field fails here at run time.
            var id = 11;
            foreach (var pack in new[] { "summer", "puzzle", "autumn", "christmas", "hollywood" })
                foreach (var length in new[] { "Eight", "Two" })
                    typeof(NotificationsManager).GetField(pack + "Pack" + length + "Hours")!.SetValue(m, Collection(id++, pack + "_" + length.ToLowerInvariant()));
            Manager = m;
        });
    }

    public TestHost Host { get; }
    public PreferenceStore Prefs { get; }
    public string Folder => _folder;
    public RecordingAnalyticsService Analytics { get; } = new();
    public RecordingTimers Timers { get; } = new();
    public DesktopNotificationService Service { get; }
    public NotificationsManager Manager { get; private set; } = null!;
    /// <summary>
    /// Each read loads the file again, so changes made to the returned object are lost unless it is
    /// saved.
    /// </summary>
    public NotificationSchedule Schedule => NotificationSchedule.Load(NotificationSchedule.PathIn(_folder));

    /// <summary>
    /// Builds one text per event name under a shared id. The keys alternate between texts 1 and 2,
    /// so a third event would reuse text 1.
    /// </summary>
    public static NotificationsManager.NotificationInfoSerializableCollection Collection(int id, params string[] events) => new()
    {
        id = id,
        infoCollection = events.Select((e, i) => new NotificationInfoSerializable
        {
            titleKey = $"notification.come_back.{i % 2 + 1}.title",
            messageKey = $"notification.come_back.{i % 2 + 1}.message",
            eventName = e,
        }).ToArray(),
    };

    /// <summary>Past the first five seconds, in which pauses schedule nothing.</summary>
    public NotificationWorld Settled()
    {
        // Half a second beyond the limit keeps the game clear of the boundary.
        Host.StepSeconds(NotificationsManager.StartupSeconds + 0.5f);
        return this;
    }

    public void Pause() => Host.Runtime.NotifyPause(true);

    public void Resume() => Host.Runtime.NotifyPause(false);

    /// <summary>Moves the wall clock (game time does not move).</summary>
    public void Wait(TimeSpan span) => Host.Clock.Advance(span);

    public void Dispose()
    {
        // The static services are cleared first, so the next test does not find this world's
        // disposed ones.
        GameServices.Reset();
        Service.Dispose();
        Host.Dispose();
        if (_ownsFolder) Directory.Delete(_folder, true);
    }
}

internal sealed class RecordingTimers : INotificationTimers
{
    public Dictionary<int, DateTime> Pending { get; } = new();
    public int Scheduled { get; private set; }

    public void Schedule(int id, DateTime localFireTime)
    {
        // A second call for an id replaces its time but still raises Scheduled, so Pending shows
        // what is waiting and Scheduled how many calls were made.
        Pending[id] = localFireTime;
        Scheduled++;
    }

    public void Remove(int id) => Pending.Remove(id);
}

internal sealed class FakePush : IPushMessagingService
{
    public event Action<PushMessage>? MessageReceived;

    public void Receive(PushMessage m) => MessageReceived?.Invoke(m);

    public Task<string?> GetTokenAsync() => Task.FromResult<string?>("token");
}
