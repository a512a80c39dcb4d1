namespace PutAway.Engine;

/// <summary>
/// Application facts: screen size, version, reachability, links, and the pause, focus and quit signals
/// (raised after the matching component hooks).
/// </summary>
public sealed class AppFacts
{
    private static readonly string[] AllowedSchemes = { "http", "https", "mailto" };
    private readonly GameRuntime _runtime;

    internal AppFacts(GameRuntime runtime, IPlatform platform)
    {
        _runtime = runtime;
        Platform = platform;
    }

    public IPlatform Platform { get; }

    /// <summary>Screen (window client area) size in pixels; the backend keeps it current.</summary>
    public int ScreenWidth { get; private set; } = 540;
    public int ScreenHeight { get; private set; } = 960;

    public Signal<bool> Paused { get; } = new();
    public Signal<bool> Focused { get; } = new();
    public Signal Quitting { get; } = new();

    /// <summary>Raised when the screen size changes, with the new width and height.</summary>
    public Signal<int, int> ScreenResized { get; } = new();

    /// <summary>Raised when the game asks for full screen (true) or a window (false); the backend follows it.</summary>
    public Signal<bool> FullScreenChanged { get; } = new();

    /// <summary>Whether the game fills the screen; a backend without windows only keeps the wish.</summary>
    public bool IsFullScreen { get; private set; }

    public bool IsFocused { get; private set; } = true;
    public bool IsPaused { get; private set; }

    public string Version => Platform.Version;
    public InternetReachability InternetReachability => Platform.InternetReachability;

    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen) return;
        IsFullScreen = on;
        FullScreenChanged.Raise(on);
    }

    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        ScreenResized.Raise(width, height);
    }

    /// <summary>
    /// Opens an outside link. Only http, https and mailto addresses are opened; anything else is refused with
    /// a warning and false is returned.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || Array.IndexOf(AllowedSchemes, uri.Scheme.ToLowerInvariant()) < 0)
        {
            _runtime.Log.Warning($"Refused to open link '{url}': only http, https and mailto links are opened.");
            return false;
        }
        try
        {
            Platform.OpenUrl(uri);
            return true;
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex);
            return false;
        }
    }

    internal void RaisePause(bool paused)
    {
        IsPaused = paused;
        Paused.Raise(paused);
    }

    internal void RaiseFocus(bool focused)
    {
        IsFocused = focused;
        Focused.Raise(focused);
    }

    internal void RaiseQuit() => Quitting.Raise();
}
