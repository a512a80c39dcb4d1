namespace PutAway.Game;

/// <summary>A second visual that stays <see cref="orderOffset"/> orders above (or below) its pickup object.</summary>
public sealed class AdditionalSprite : Component
{
    public PickupObject? pickupObject;
    public int orderOffset;

    private SpriteVisual? _spriteRenderer;
    private bool _enabledOnce;

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteVisual>();

    protected override void OnEnabled()
    {
        if (_enabledOnce || !pickupObject.Exists()) return;
        _enabledOnce = true;
        pickupObject.OnSortingOrderChange.AddListener(Follow);
    }

    private void Follow()
    {
        if (_spriteRenderer.Exists() && pickupObject.Exists() && pickupObject.Renderer != null)
            _spriteRenderer.sortingOrder = pickupObject.Renderer.sortingOrder + orderOffset;
    }
}
