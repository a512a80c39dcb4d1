/*
 * Sends a push_opened_ event for the intent that opened the game, then stores intent_processed =
 * true back in that intent's data. NotificationsManager calls it at start, on resume and on the
 * Opened event, so without the stored flag one opening would be counted repeatedly.
 */
using System.Text.Json.Nodes;

namespace PutAway.Game;

/// <summary>Reports the opening of the notification that brought the player in, once per notification.</summary>
public static class NotificationIntentCatcher
{
    public const string EventNameKey = "event_name";
    public const string IntentProcessedKey = "intent_processed";

    public static void CatchLastNotificationIntent()
    {
        if (GameServices.LocalNotifications is not { } service || service.GetLastIntent() is not { } intent) return;
        JsonObject? data;
        try
        {
            data = JsonNode.Parse(intent.Data) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        if (data == null) return;
        // A missing or non-boolean flag counts as not processed yet.
        if (data[IntentProcessedKey] is JsonValue processed && processed.TryGetValue<bool>(out var done) && done) return;
        string? name = data[EventNameKey] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
        Log.Info("Notification event name " + name);
        if (string.IsNullOrEmpty(name)) return;
        Log.Info("Notification opened event '" + name + "' sent");
        Analytics.SendEvent("push_opened_" + name);
        // Only the flag changes; the payload's other fields are written back as they were.
        data[IntentProcessedKey] = true;
        service.SetIntentData(intent.Id, data.ToJsonString());
    }
}
