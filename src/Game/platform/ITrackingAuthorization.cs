namespace PutAway.Game;

/// <summary>The platform's request for permission to track the player across apps.</summary>
public interface ITrackingAuthorization
{
    /// <summary>Asks (where the platform asks at all) and completes once the player has answered.</summary>
    Task RequestAsync();
}
