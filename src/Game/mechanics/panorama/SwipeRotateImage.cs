namespace PutAway.Game;

/// <summary>
/// One of the two copies of a panorama picture. Its places are listed in the same order as the other copy's,
/// so that an object placed on one can be shown on the other.
/// </summary>
public sealed class SwipeRotateImage : Component
{
    public CorrectPosition[] correctPositions = [];

    private SpriteVisual? _spriteRenderer;

    /// <summary>Raised with the index of a place that just received an object.</summary>
    public Signal<int> OnSetPlaced { get; } = new();

    public IReadOnlyList<CorrectPosition> CorrectPositions => correctPositions;

    public SpriteVisual? SpriteRenderer => _spriteRenderer ??= GetComponent<SpriteVisual>();

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteVisual>();

    protected override void OnFirstEnabled()
    {
        for (var i = 0; i < correctPositions.Length; i++)
        {
            var k = i;
            if (correctPositions[k].Exists()) correctPositions[k].OnSetPlaced.AddListener(placed => { if (placed) OnSetPlaced.Raise(k); });
        }
    }

    /// <summary>
    /// Shows a still picture of <paramref name="pickupObject"/> on this copy's place <paramref name="index"/>,
    /// visible only inside the panorama's mask. It stays for the rest of the scene.
    /// </summary>
    public void AddSpriteToCorrectPosition(int index, PickupObject? pickupObject)
    {
        if (index < 0 || index >= correctPositions.Length || !correctPositions[index].Exists() || !pickupObject.Exists()) return;
        var place = correctPositions[index];
        var copy = Owner.Scene!.CreateObject("Copy");
        var visual = copy.AddComponent<SpriteVisual>();
        var source = pickupObject.Renderer;
        visual.sprite = source?.sprite;
        if (source != null) visual.sortingOrder = source.sortingOrder;
        visual.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        copy.Position = place.Owner.Position;
        copy.Rotation = MathUtil.RotationZ(place.RotationOnCorrectPosition);
        copy.LocalScale = pickupObject.Owner.LocalScale;
        copy.SetParent(Owner, keepWorldPose: true);
    }
}
