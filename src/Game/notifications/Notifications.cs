using System.Text;
using System.Text.Json;

namespace PutAway.Game;

/// <summary>
/// The one gateway to local notifications: the game's channel, emoji codes, the JSON payload naming the
/// notification's analytics event, and send, update, cancel and status. Without a service, or when the
/// player said no to notifications, nothing is sent.
/// </summary>
public static class Notifications
{
    public const string DEFAULT_CHANNEL = "default_channel";
    public const string SmallIcon = "app_icon_small";

    private static readonly RuntimeLocal<bool> _inited = new();

    private static readonly (string Code, string Emoji)[] _emoji =
    {
        (":gift:", "\U0001F381"),
        (":clock:", "\U0001F557"),
        (":sun:", "\u2600\uFE0F"),
        (":fire:", "\U0001F525\uFE0F"),
        (":confetti:", "\U0001F389"),
        (":puzzle:", "\U0001F9E9"),
        (":snowflake:", "\u2744"),
        (":christmas_tree:", "\U0001F384"),
        (":clapper_board:", "\U0001F3AC"),
    };

    public static readonly NotificationChannel DefaultChannel = new(DEFAULT_CHANNEL, "Default_channel", "For notifications", 3);

    private static ILocalNotificationService? Service => NotificationPermissionRequest.IsRefused ? null : GameServices.LocalNotifications;

    public static void Initialize()
    {
        var service = GameServices.LocalNotifications;
        if (service == null) return;
        service.Initialize();
        service.RegisterChannel(DefaultChannel);
        _inited.Value = true;
    }

    public static string ReplaceEmoji(string text)
    {
        foreach (var (code, emoji) in _emoji) text = text.Replace(code, emoji, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The intent data of a notification: {"event_name":…,"intent_processed":false}, the name only when there is one.</summary>
    public static string Payload(string eventName)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (eventName.Length > 0) json.WriteString(NotificationIntentCatcher.EventNameKey, eventName);
            json.WriteBoolean(NotificationIntentCatcher.IntentProcessedKey, false);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Schedules, or reschedules, under <c>info.id</c>, <paramref name="fireTime"/> seconds from now; a delivered one is left alone.</summary>
    public static void SendNotificationWithExplicitID(NotificationInfo info, long fireTime)
    {
        if (!_inited.Value) Initialize();
        if (Service is not { } service || info.id is not { } id) return;
        var status = service.GetStatus(id);
        Log.Info($"Notification status: {status}");
        switch (status)
        {
            case NotificationStatus.Unknown:
                service.Send(id, Build(info, fireTime));
                Log.Info($"Notification sent ID:{id}");
                break;
            case NotificationStatus.Scheduled:
                service.Update(id, Build(info, fireTime));
                Log.Info($"Notification updated ID:{id}");
                break;
        }
    }

    /// <summary>Schedules with an identifier the service chooses; null when nothing was sent.</summary>
    public static int? SendNotification(NotificationInfo info, long fireTime)
    {
        if (!_inited.Value) Initialize();
        if (Service is not { } service) return null;
        var id = service.Send(Build(info, fireTime));
        Log.Info("Notification sent");
        return id;
    }

    public static void KillNotification(int id) => GameServices.LocalNotifications?.Cancel(id);

    public static bool IsScheduled(int id) => GameServices.LocalNotifications?.GetStatus(id) == NotificationStatus.Scheduled;

    private static ScheduledNotification Build(NotificationInfo info, long fireTime)
    {
        var now = GameRuntime.Current.Clock.LocalNow;
        return new ScheduledNotification(ReplaceEmoji(info.title), ReplaceEmoji(info.message), SmallIcon,
            now.AddSeconds(fireTime), DEFAULT_CHANNEL, Payload(info.eventName));
    }
}
