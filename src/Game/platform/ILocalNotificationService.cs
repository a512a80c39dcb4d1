namespace PutAway.Game;

/// <summary>
/// The system's local notifications: schedule, update, cancel, ask the status of an identifier, and tell which
/// notification opened the game. Called on the main thread; <see cref="Opened"/> is raised there too.
/// </summary>
public interface ILocalNotificationService
{
    void Initialize();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules under an identifier the service chooses and returns it.</summary>
    int Send(ScheduledNotification notification);

    void Send(int id, ScheduledNotification notification);

    /// <summary>Moves a scheduled notification to the new time and texts.</summary>
    void Update(int id, ScheduledNotification notification);

    NotificationStatus GetStatus(int id);

    /// <summary>Withdraws a scheduled notification, or takes a shown one off the screen.</summary>
    void Cancel(int id);

    /// <summary>The notification that opened the game, or null when it was not opened from one.</summary>
    NotificationIntent? GetLastIntent();

    /// <summary>Stores new intent data with the notification that opened the game.</summary>
    void SetIntentData(int id, string data);

    /// <summary>Shows what has come due while the game runs and hands on the player's clicks; called every frame.</summary>
    void Tick();

    /// <summary>Raised when the player opens one of the game's notifications while the game runs.</summary>
    event Action? Opened;
}
