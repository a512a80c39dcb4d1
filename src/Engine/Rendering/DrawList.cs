namespace PutAway.Engine.Rendering;

/// <summary>
/// What one frame shows, in drawing order: the world as seen by the main camera (sprites by sorting order,
/// then far to near; masks before the sprites they affect), then each UI canvas in order, then
/// immediate-mode labels. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    /// <summary>Colour the frame is cleared with (the main camera's background).</summary>
    public Color ClearColor;

    /// <summary>World-to-view: maps world units to pixels with the origin at the screen's bottom-left.</summary>
    public Matrix WorldToScreen = Matrix.Identity;

    public int ScreenWidth;
    public int ScreenHeight;

    public readonly List<DrawCommand> World = new();
    public readonly List<DrawCommand> Ui = new();
    public readonly List<DrawCommand> Labels = new();

    public void Clear()
    {
        World.Clear();
        Ui.Clear();
        Labels.Clear();
    }
}
