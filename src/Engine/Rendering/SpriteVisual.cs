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

    /// <summary>
    /// Drawing-only scale about the object's origin, for presentation effects (a lift, a squash). Colliders,
    /// picking and <see cref="Bounds"/> never see it.
    /// </summary>
    public Vector2 displayScale = Vector2.One;

    /// <summary>Drawing-only turn in degrees about the object's origin (a wobble); colliders never see it.</summary>
    public float displayRotation;

    /// <summary>Drawing-only shift in world units (a hop); colliders never see it.</summary>
    public Vector2 displayOffset;

    /// <summary>
    /// Tint of a soft drop shadow drawn just under the picture, at <see cref="shadowOffset"/> in world units;
    /// none while its alpha is 0. The picture's own alpha shapes the shadow.
    /// </summary>
    public Color shadowColor = Color.Transparent;

    public Vector2 shadowOffset;

    /// <summary>
    /// For backgrounds: where the view reaches past the picture, its outermost columns and rows are stretched
    /// out to the view's edges, so a window of any shape shows the room continued instead of bare margins.
    /// Only for unturned pictures.
    /// </summary>
    public bool extendEdges;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public Color Color { get => color; set => color = value; }
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }
    public bool FlipX { get => flipX; set => flipX = value; }
    public bool FlipY { get => flipY; set => flipY = value; }
    public SpriteMaskInteraction MaskInteraction { get => maskInteraction; set => maskInteraction = value; }

    internal bool HasDisplayTransform => displayScale != Vector2.One || displayRotation != 0f || displayOffset != Vector2.Zero;

    /// <summary>
    /// The world-space box (in the x–y plane) around the picture as it is placed now; empty at the object's
    /// position when there is no sprite.
    /// </summary>
    public RectangleF Bounds => SpriteGeometry.WorldBounds(sprite, Owner.LocalToWorldMatrix);
}
