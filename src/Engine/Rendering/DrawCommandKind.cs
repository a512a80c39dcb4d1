namespace PutAway.Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>A world sprite (or a screen-space image when in the UI list).</summary>
    Sprite,

    /// <summary>Writes a sprite's shape into the stencil buffer with <see cref="DrawCommand.StencilRef"/>.</summary>
    Mask,

    /// <summary>A run of text.</summary>
    Text,

    /// <summary>A solid rectangle (UI images without a sprite).</summary>
    Rect,

    /// <summary>Starts clipping to <see cref="DrawCommand.ScreenRect"/> (scroll view viewports); nests.</summary>
    ClipPush,

    /// <summary>Ends the innermost clip.</summary>
    ClipPop,
}
