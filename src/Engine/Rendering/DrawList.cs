using System.Runtime.InteropServices;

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

    /// <summary>True when both lists would draw the same picture: every field of every command is equal.</summary>
    public bool SameAs(DrawList other) =>
        ClearColor == other.ClearColor && WorldToScreen == other.WorldToScreen
        && ScreenWidth == other.ScreenWidth && ScreenHeight == other.ScreenHeight
        && Same(World, other.World) && Same(Ui, other.Ui) && Same(Labels, other.Labels);

    /// <summary>Makes this list a copy of <paramref name="other"/> (no allocation once the lists have grown).</summary>
    public void CopyFrom(DrawList other)
    {
        ClearColor = other.ClearColor;
        WorldToScreen = other.WorldToScreen;
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
        Copy(other.World, World);
        Copy(other.Ui, Ui);
        Copy(other.Labels, Labels);
    }

    private static bool Same(List<DrawCommand> a, List<DrawCommand> b)
    {
        if (a.Count != b.Count) return false;
        var x = CollectionsMarshal.AsSpan(a);
        var y = CollectionsMarshal.AsSpan(b);
        for (var i = 0; i < x.Length; i++)
            if (!DrawCommand.Same(x[i], y[i])) return false;
        return true;
    }

    private static void Copy(List<DrawCommand> from, List<DrawCommand> to)
    {
        to.Clear();
        to.AddRange(CollectionsMarshal.AsSpan(from));
    }
}
