namespace PutAway.Game;

/// <summary>The request for permission to track the player; where the platform does not ask, it completes at once.</summary>
public sealed class AppTrackingTransparencyService
{
    public Task Request() => GameServices.TrackingAuthorization.RequestAsync();
}
