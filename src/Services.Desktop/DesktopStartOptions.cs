namespace PutAway.Services.Desktop;

/// <summary>What the application tells the desktop providers about how it was started.</summary>
public sealed record DesktopStartOptions
{
    /// <summary>The game's executable and the arguments before its own ("dotnet", "PutAway.dll"); null starts no timers.</summary>
    public IReadOnlyList<string>? GameCommand { get; init; }

    /// <summary>The notification the game was opened from (its --from-notification).</summary>
    public int? FromNotification { get; init; }

    /// <summary>Brings the game's window to the front.</summary>
    public Action? BringToFront { get; init; }
}
