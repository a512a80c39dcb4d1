namespace PutAway.Services.Desktop;

/// <summary>Wakes the game's "show notification" mode at a notification's time while the game is not running.</summary>
public interface INotificationTimers
{
    void Schedule(int id, DateTime localFireTime);

    void Remove(int id);
}
