namespace PutAway.Game;

/// <summary>A platform that never asks: the request completes at once.</summary>
public sealed class NullTrackingAuthorization : ITrackingAuthorization
{
    public Task RequestAsync() => Task.CompletedTask;
}
