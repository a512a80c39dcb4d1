namespace PutAway.Engine.Desktop;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopGameOptions
{
    /// <summary>Window size in pixels; null fits the game's portrait shape to the screen it opens on (<see cref="WindowFit"/>).</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    /// <summary>The window's title: the application's name.</summary>
    public required string Title { get; init; }

    /// <summary>Folder holding DejaVuSans.ttf and the other fonts.</summary>
    public required string FontsFolder { get; init; }

    /// <summary>Folder of the rasterised sprite cache; null to rasterise every time.</summary>
    public string? SpriteCacheFolder { get; init; }

    /// <summary>Run this many frames, then exit; null to run until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame of <see cref="Frames"/> to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Seconds each frame advances the game by instead of the real frame time, and no frame-rate cap: for
    /// screenshots and measurements that must not depend on the machine's speed.
    /// </summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>
    /// False while something other than the player drives the game's pointer (the level solver): the mouse
    /// then neither moves nor presses it.
    /// </summary>
    public bool MouseFeedsPointer { get; init; } = true;

    /// <summary>The file the window's size, position and full-screen state are kept in between runs; null keeps nothing.</summary>
    public string? WindowMemoryPath { get; init; }
}
