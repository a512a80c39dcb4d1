namespace PutAway.Game;

/// <summary>One notification to send: texts (emoji codes allowed), an optional identifier and its analytics name.</summary>
public sealed record NotificationInfo
{
    public string title = "";
    public string message = "";
    public int? id;

    /// <summary>The analytics name; empty for none.</summary>
    public string eventName = "";
}
