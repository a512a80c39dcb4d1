using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Engine;

/// <summary>A sprite (or, without one, a solid rectangle of <see cref="UiGraphic.color"/>) stretched over its rectangle.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? sprite;

    /// <summary>Fit the sprite inside the rectangle at its own proportions, centred, instead of stretching it.</summary>
    public bool preserveAspect;

    /// <summary>
    /// Nine-slice borders in source pixels (left, bottom, right, top): the corners keep their shape and the
    /// edges and middle stretch, so one rounded picture makes a panel or button of any size. Zero stretches
    /// the whole picture.
    /// </summary>
    public Vector4 sliceBorder;

    /// <summary>Screen pixels per source pixel for the sliced corners.</summary>
    public float sliceScale = 1f;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public bool PreserveAspect { get => preserveAspect; set => preserveAspect = value; }

    internal override void AppendDraw(List<DrawCommand> list, in ScreenQuad quad, float alpha)
    {
        var final = FinalColor(color, alpha);
        if (final.A == 0) return;
        var rect = quad.Rect;
        var sliced = sliceBorder != Vector4.Zero && sprite != null;
        if (!sliced && preserveAspect && sprite is { PixelWidth: > 0, PixelHeight: > 0 } s && rect.Width > 0 && rect.Height > 0)
        {
            var aspect = (float)s.PixelWidth / s.PixelHeight;
            var w = Math.Min(rect.Width, rect.Height * aspect);
            var h = w / aspect;
            rect = new RectangleF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        list.Add(new DrawCommand
        {
            Kind = sprite != null ? DrawCommandKind.Sprite : DrawCommandKind.Rect,
            Sprite = sprite,
            ScreenRect = rect,
            ScreenRotation = quad.Rotation,
            FlipX = quad.FlipX,
            FlipY = quad.FlipY,
            Color = final,
            SliceBorder = sliced ? sliceBorder : Vector4.Zero,
            SliceScale = sliced ? sliceScale : 0f,
        });
    }
}
