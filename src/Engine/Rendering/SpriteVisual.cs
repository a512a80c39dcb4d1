namespace PutAway.Engine;

/// <summary>A sprite drawn in the world at its object's transform.</summary>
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
    public SpriteMaskInteraction MaskInteraction { get => maskInteraction; set => maskInteraction = value; }
}
