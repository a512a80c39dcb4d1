/*
 * Answers from ILocalNotificationService.GetStatus, numbered so that Unknown is the default value.
 */
namespace PutAway.Game;

public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
