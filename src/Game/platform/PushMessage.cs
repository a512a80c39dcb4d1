namespace PutAway.Game;

/// <summary>A push message: sender, recipient, optional title and body, and its data members.</summary>
public sealed record PushMessage(string From, string To, string? Title, string? Body, IReadOnlyDictionary<string, string> Data)
{
    public bool HasNotification => Title != null || Body != null;
}
