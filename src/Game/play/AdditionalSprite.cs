namespace PutAway.Game;

/// <summary>A second visual that stays <see cref="orderOffset"/> orders above (or below) its pickup object.</summary>
public sealed class AdditionalSprite : Component
{
    public PickupObject? pickupObject;
    public int orderOffset;

    private SpriteVisual? _spriteRenderer;

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteVisual>();

    protected override void OnFirstEnabled()
    {
        if (!pickupObject.Exists()) return;
        pickupObject.OnSortingOrderChange.AddListener(Follow);
    }

    // A visual shown only later (steam, a light) takes its object's order when it appears, not at the next change.
    protected override void OnEnabled() => Follow();

    private void Follow()
    {
        if (_spriteRenderer.Exists() && pickupObject.Exists() && pickupObject.Renderer != null)
            _spriteRenderer.sortingOrder = pickupObject.Renderer.sortingOrder + orderOffset;
    }
}
