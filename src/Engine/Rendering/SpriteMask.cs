namespace PutAway.Engine;

/// <summary>
/// A mask shaped like its sprite's opaque pixels, placed at its object's transform. The mask itself is never
/// seen. Every live mask of the frame counts, wherever it sits in the drawing order: a
/// <see cref="SpriteVisual"/> with <see cref="SpriteMaskInteraction.VisibleInsideMask"/> shows only where at
/// least one mask covers it, one with <see cref="SpriteMaskInteraction.VisibleOutsideMask"/> only where none
/// does. With no live mask, inside-only visuals are hidden and outside-only ones are drawn whole.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? sprite;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
}
