namespace PutAway.Engine.Rendering;

/// <summary>
/// One thing for the backend to draw. World commands carry <see cref="World"/>: the sprite's local-to-world
/// matrix with the sprite's world size and pivot already applied, so the unit quad (0,0)–(1,1) maps onto the
/// picture (x right, y up; the texture's top row at y = 1). Screen commands (UI, labels) carry
/// <see cref="ScreenRect"/> in pixels with the origin at the bottom-left.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Sprite? Sprite;
    public Matrix World;
    public RectangleF ScreenRect;

    /// <summary>Rotation of a screen command about its rectangle's centre, degrees counter-clockwise.</summary>
    public float ScreenRotation;

    /// <summary>Tint with the final alpha (group alphas already multiplied in).</summary>
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public SpriteMaskInteraction MaskInteraction;

    /// <summary>Stencil value a <see cref="DrawCommandKind.Mask"/> writes, or that a masked sprite tests against.</summary>
    public byte StencilRef;

    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public bool Bold;

    /// <summary>Font family of a text command; null for the body font. The desktop has "DejaVuSans" and "Comfortaa" (titles).</summary>
    public string? Font;
    public bool WordWrap;

    /// <summary>
    /// Nine-slice borders of a screen sprite in source pixels (left, bottom, right, top); zero draws the whole
    /// picture stretched. The corners keep their shape at <see cref="SliceScale"/> screen pixels per source
    /// pixel, the edges stretch along and the middle fills the rest.
    /// </summary>
    public Vector4 SliceBorder;

    public float SliceScale;

    /// <summary>
    /// The part of the picture a world command draws, as (left, bottom, right, top) fractions of the unit quad
    /// (y up); zero draws all of it. Used to stretch a background's outermost pixels to the view's edges.
    /// </summary>
    public Vector4 UvRect;

    /// <summary>Field-by-field equality (sprites by reference, texts by content).</summary>
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.World == b.World && a.ScreenRect == b.ScreenRect
        && a.ScreenRotation == b.ScreenRotation && a.Color == b.Color && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && a.MaskInteraction == b.MaskInteraction && a.StencilRef == b.StencilRef && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize && a.Align == b.Align && a.Bold == b.Bold && string.Equals(a.Font, b.Font, StringComparison.Ordinal)
        && a.WordWrap == b.WordWrap && a.SliceBorder == b.SliceBorder && a.SliceScale == b.SliceScale && a.UvRect == b.UvRect;
}
