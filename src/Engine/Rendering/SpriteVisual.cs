namespace PutAway.Engine;

/// <summary>
/// A sprite drawn in the world at its object's transform, its picture centred on the sprite's pivot. Drawn
/// while the component is enabled and its object active in the hierarchy; lower <see cref="sortingOrder"/>
/// draws first, equal orders draw far to near (larger z first). Flips mirror the picture inside its own
/// rectangle. See <see cref="SpriteMask"/> for <see cref="maskInteraction"/>.
/// </summary>
public sealed class SpriteVisual : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
    public SpriteMaskInteraction maskInteraction;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public Color Color { get => color; set => color = value; }
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }
    public bool FlipX { get => flipX; set => flipX = value; }
    public bool FlipY { get => flipY; set => flipY = value; }
    public SpriteMaskInteraction MaskInteraction { get => maskInteraction; set => maskInteraction = value; }

    /// <summary>
    /// The world-space box (in the x–y plane) around the picture as it is placed now; empty at the object's
    /// position when there is no sprite.
    /// </summary>
    public RectangleF Bounds => SpriteGeometry.WorldBounds(sprite, Owner.LocalToWorldMatrix);
}
