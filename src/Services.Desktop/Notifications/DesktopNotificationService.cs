using System.Collections.Concurrent;
using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>
/// Local notifications on the Linux desktop. The schedule lives in the data folder. While the game runs, a
/// due notification is shown through the desktop's notification service with an "Open" action that brings
/// the window to the front and reports the opening; for the time the game is not running each notification
/// also gets a systemd user timer. Where neither exists nothing is shown, and the log says so once.
/// </summary>
public sealed class DesktopNotificationService : ILocalNotificationService, IDisposable
{
    private readonly string _path;
    private readonly string _lockPath;
    private readonly IClock _clock;
    private readonly Func<Task<FreedesktopNotifications>>? _connect;
    private readonly INotificationTimers? _timers;
    private readonly ConcurrentQueue<(uint Shown, string Action)> _actions = new();
    private readonly Dictionary<uint, int> _shown = new();

    // The bus answers on its own threads; what it says waits here for the next frame.
    private readonly ConcurrentQueue<(uint Shown, int Id)> _newlyShown = new();
    private readonly ConcurrentQueue<string> _messages = new();
    private readonly List<(uint Shown, string Action)> _unmatched = new();
    private NotificationSchedule _schedule;
    private DateTime _loadedStamp;
    private volatile FreedesktopNotifications? _bus;
    private Task? _connecting;
    private volatile bool _busFailed;
    private bool _toldUnavailable;
    private bool _toldTimerFailure;
    private NotificationIntent? _opened;
    private DateTime _lastDueCheck = DateTime.MinValue;
    private FileStream? _runningLock;

    /// <param name="connect">Connects to the notification service; null where the game should not try.</param>
    /// <param name="timers">Wakes the game for notifications due while it is not running; null where there is no user manager.</param>
    public DesktopNotificationService(string dataFolder, IClock clock, Func<Task<FreedesktopNotifications>>? connect, INotificationTimers? timers)
    {
        _path = NotificationSchedule.PathIn(dataFolder);
        _lockPath = RunningLockPath(dataFolder);
        _clock = clock;
        _connect = connect;
        _timers = timers;
        _schedule = NotificationSchedule.Load(_path, m => Log.Warning(m));
        _loadedStamp = Stamp();
    }

    public event Action? Opened;

    /// <summary>Brings the game's window to the front; set by the application.</summary>
    public Action? BringToFront { get; set; }

    /// <summary>The connected notification service, or null.</summary>
    internal FreedesktopNotifications? Bus => _bus;

    /// <summary>True once the notification service answered; false while connecting or where there is none.</summary>
    public bool IsConnected => _bus != null;

    public static string RunningLockPath(string dataFolder) => Path.Combine(dataFolder, "notifications", "running.lock");

    /// <summary>The game was started from notification <paramref name="id"/> (its command line said so).</summary>
    public void OpenedFrom(int id)
    {
        Reload();
        // Kept apart from the schedule: the game withdraws the notification before it reads what opened it.
        _opened = _schedule.Find(id) is { } entry ? new NotificationIntent(id, entry.IntentData) : null;
        if (_opened == null) Log.Info($"Notification {id} opened the game, but it is no longer in the schedule.");
    }

    /// <summary>The player opened notification <paramref name="id"/> while the game runs (a click, or a second start handed over).</summary>
    public void ReportOpened(int id)
    {
        OpenedFrom(id);
        Log.Info($"Notification {id} opened");
        Opened?.Invoke();
    }

    public void Initialize()
    {
        if (_runningLock == null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_lockPath)!);
                // While this is held, a timer that fires leaves the showing to the running game.
                _runningLock = new FileStream(_lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
            }
        }
        if (_connecting != null) return;
        if (_connect == null)
        {
            _busFailed = true;
            TellIfUnavailable("there is no session bus");
            return;
        }
        _connecting = ConnectAsync();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        // The desktop has one stream of notifications per application; the channel is the game itself.
    }

    public int Send(ScheduledNotification notification)
    {
        Reload();
        var id = _schedule.NextId++;
        Put(id, notification);
        return id;
    }

    public void Send(int id, ScheduledNotification notification) => Put(id, notification);

    public void Update(int id, ScheduledNotification notification) => Put(id, notification);

    public NotificationStatus GetStatus(int id)
    {
        Reload();
        if (_busFailed && _timers == null) return NotificationStatus.Unavailable;
        return _schedule.Find(id) switch
        {
            null => NotificationStatus.Unknown,
            { Delivered: true } => NotificationStatus.Delivered,
            _ => NotificationStatus.Scheduled,
        };
    }

    public void Cancel(int id)
    {
        Reload();
        var entry = _schedule.Find(id);
        if (entry != null)
        {
            _schedule.Items.Remove(entry);
            Save();
        }
        RemoveTimer(id);
        foreach (var (shown, entryId) in _shown.ToArray())
        {
            if (entryId != id) continue;
            _shown.Remove(shown);
            _ = CloseQuietly(shown);
        }
    }

    public NotificationIntent? GetLastIntent() => _opened;

    public void SetIntentData(int id, string data)
    {
        if (_opened?.Id == id) _opened = _opened with { Data = data };
        Reload();
        if (_schedule.Find(id) is not { } entry) return;
        entry.IntentData = data;
        Save();
    }

    /// <summary>Shows what has come due and hands on the player's clicks; the game calls it every frame.</summary>
    public void Tick()
    {
        while (_messages.TryDequeue(out var message)) Log.Info(message);
        while (_newlyShown.TryDequeue(out var n)) _shown[n.Shown] = n.Id;
        while (_actions.TryDequeue(out var a)) _unmatched.Add(a);
        // A click can arrive before the answer that names the notification; it waits for it a little.
        if (_unmatched.Count > 16) _unmatched.RemoveRange(0, _unmatched.Count - 16);
        foreach (var a in _unmatched.ToArray())
        {
            if (a.Action != FreedesktopNotifications.OpenAction)
            {
                _unmatched.Remove(a);
                continue;
            }
            if (!_shown.TryGetValue(a.Shown, out var id)) continue;
            _unmatched.Remove(a);
            ReportOpened(id);
            BringToFront?.Invoke();
        }
        if (_bus == null) return;
        var now = _clock.LocalNow;
        // Fire times are whole seconds; looking once a second spares a file check every frame.
        if (now - _lastDueCheck < TimeSpan.FromSeconds(1) && now >= _lastDueCheck) return;
        _lastDueCheck = now;
        Reload();
        var changed = false;
        foreach (var entry in _schedule.Items)
        {
            if (entry.Delivered || entry.FireTime > now) continue;
            entry.Delivered = true;
            changed = true;
            RemoveTimer(entry.Id);
            _ = ShowAsync(entry.Id, entry.Title, entry.Text);
        }
        if (changed) Save();
    }

    public void Dispose()
    {
        _bus?.Dispose();
        _runningLock?.Dispose();
        _runningLock = null;
    }

    private void Put(int id, ScheduledNotification n)
    {
        Reload();
        var entry = _schedule.Find(id);
        if (entry == null) _schedule.Items.Add(entry = new ScheduledEntry { Id = id });
        entry.Title = n.Title;
        entry.Text = n.Text;
        entry.FireTime = n.FireTime;
        entry.IntentData = n.IntentData;
        entry.Delivered = false;
        Save();
        if (_timers == null) return;
        try
        {
            _timers.Schedule(id, n.FireTime);
        }
        catch (Exception ex)
        {
            if (_toldTimerFailure) return;
            _toldTimerFailure = true;
            Log.Warning("Notifications due while the game is closed will not be shown: " + ex.Message);
        }
    }

    private void RemoveTimer(int id)
    {
        try
        {
            _timers?.Remove(id);
        }
        catch (Exception ex)
        {
            Log.Warning($"The timer of notification {id} could not be removed: {ex.Message}");
        }
    }

    private async Task ConnectAsync()
    {
        try
        {
            var bus = await _connect!().ConfigureAwait(false);
            bus.ActionInvoked += (shown, action) => _actions.Enqueue((shown, action));
            _bus = bus;
        }
        catch (Exception ex)
        {
            _busFailed = true;
            TellIfUnavailable(ex.Message);
        }
    }

    private async Task ShowAsync(int id, string title, string text)
    {
        try
        {
            var shown = await _bus!.NotifyAsync(title, text, "Open", "putaway").ConfigureAwait(false);
            _newlyShown.Enqueue((shown, id));
        }
        catch (Exception ex)
        {
            _messages.Enqueue($"Notification {id} could not be shown: {ex.Message}");
        }
    }

    private async Task CloseQuietly(uint shown)
    {
        try
        {
            if (_bus != null) await _bus.CloseAsync(shown).ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            _messages.Enqueue("A shown notification could not be closed: " + ex.Message);
        }
    }

    private void TellIfUnavailable(string why)
    {
        if (_toldUnavailable) return;
        _toldUnavailable = true;
        _messages.Enqueue(_timers == null
            ? $"Notifications are off: {why}, and there is no systemd user manager to show them later."
            : $"Notifications are shown only while the game is closed (by systemd timers): {why}.");
    }

    // The show mode of a timer may have marked an entry as shown since we read the file.
    private void Reload()
    {
        var stamp = Stamp();
        if (stamp == _loadedStamp) return;
        _schedule = NotificationSchedule.Load(_path, m => Log.Warning(m));
        _loadedStamp = stamp;
    }

    private void Save()
    {
        try
        {
            _schedule.Save(_path);
            _loadedStamp = Stamp();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The notification schedule could not be saved to {_path}: {ex.Message}");
        }
    }

    private DateTime Stamp() => File.Exists(_path) ? File.GetLastWriteTimeUtc(_path) : DateTime.MinValue;
}
