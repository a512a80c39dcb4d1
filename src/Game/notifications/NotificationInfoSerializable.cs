namespace PutAway.Game;

/// <summary>A notification's string-table keys and analytics name, as set in a scene.</summary>
public sealed class NotificationInfoSerializable
{
    public string titleKey = "";
    public string messageKey = "";
    public string eventName = "";

    public string TitleKey => titleKey;
    public string MessageKey => messageKey;
    public string EventName => eventName;
}
