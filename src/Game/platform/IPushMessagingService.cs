namespace PutAway.Game;

/// <summary>Push messages from a messaging service, raised on the main thread.</summary>
public interface IPushMessagingService
{
    event Action<PushMessage>? MessageReceived;

    Task<string?> GetTokenAsync();
}
