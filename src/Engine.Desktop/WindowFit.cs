namespace PutAway.Engine.Desktop;

/// <summary>The window size the game opens with when none is asked for: its portrait shape, fitted to the screen.</summary>
public static class WindowFit
{
    /// <summary>The size the levels are laid out for.</summary>
    public static readonly Point Design = new(540, 960);

    /// <summary>Share of the screen's height (and width) the window may take, leaving room for panels and title bars.</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>
    /// The design size where it fits in <see cref="ScreenShare"/> of the screen, else the largest window of the
    /// same 9 : 16 shape that does; never below 180 × 320. An unknown screen (zero) gets the design size.
    /// </summary>
    public static Point DefaultSize(Point screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return Design;
        var aspect = (float)Design.X / Design.Y;
        var height = Math.Min(Design.Y, (int)(screen.Y * ScreenShare));
        var width = (int)MathF.Round(height * aspect);
        var maxWidth = (int)(screen.X * ScreenShare);
        if (width > maxWidth)
        {
            width = maxWidth;
            height = (int)MathF.Round(width / aspect);
        }
        width = Math.Max(180, width);
        height = Math.Max(320, height);
        // Even sizes keep the picture's centre on a whole pixel.
        return new Point(width & ~1, height & ~1);
    }
}
