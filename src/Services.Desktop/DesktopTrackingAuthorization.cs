using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>The desktop never asks about tracking: the request completes after a zero-length delay.</summary>
public sealed class DesktopTrackingAuthorization : ITrackingAuthorization
{
    public async Task RequestAsync() => await Task.Yield();
}
