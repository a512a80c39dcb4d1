namespace PutAway.Game;

/// <summary>
/// The grip of a <see cref="Picker"/>: whatever allowed object its trigger area touches is taken up and held at
/// <see cref="targetPosition"/> while the tool is dragged; an empty grip touching a <see cref="PickTrigger"/>
/// takes that source's object. Touching a second allowed object puts the first down where the grip is.
/// </summary>
public sealed class TriggerPicker : Component, ITriggerEnterHandler, ICheckedConfig
{
    public AllowObject[] allowObjects = [];
    public SpriteVisual? spriteRenderer;
    public SceneObject? targetPosition;

    private Sprite? _startSprite;
    private PickupObject? _pickedObject;

    /// <summary>Raised with each object taken up.</summary>
    public Signal<PickupObject> OnPick { get; } = new();

    /// <summary>Raised with each object put down.</summary>
    public Signal<PickupObject> OnPickDown { get; } = new();

    public PickupObject? PickedObject => _pickedObject.Exists() ? _pickedObject : null;

    protected override void OnCreated() => _startSprite = spriteRenderer.Exists() ? spriteRenderer.Sprite : null;

    public (string Field, string Problem)? CheckConfig()
    {
        if (targetPosition == null) return (nameof(targetPosition), "needs the point where a carried object is held");
        for (var i = 0; i < allowObjects.Length; i++)
            if (allowObjects[i]?.pickupObject == null) return ($"{nameof(allowObjects)}[{i}]", "names no pickupObject");
        return null;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GetComponent<PickupObject>() is { } o)
        {
            TryPick(o);
            return;
        }
        if (PickedObject != null || other.GetComponent<PickTrigger>() is not { } source) return;
        if (source.GetObject() is { } offered && TryPick(offered)) source.RemoveObject(offered);
    }

    /// <summary>Whether the grip may take <paramref name="o"/> at all.</summary>
    public bool Allows(PickupObject o) => Array.Exists(allowObjects, a => a?.pickupObject == o);

    private bool TryPick(PickupObject o)
    {
        if (o == PickedObject) return false;
        var entry = Array.Find(allowObjects, a => a?.pickupObject == o);
        if (entry == null) return false;
        PickDownObject();
        o.SetTouched(true);
        // Out of its place at once, as a hand pick-up does, so the place it left never counts as taken.
        if (!o.ReleaseIfWrong) o.DropCorrectPosition();
        o.OnObjectPickedUp.Raise(o);
        if (spriteRenderer.Exists() && entry.PickerSpriteOnPick != null) spriteRenderer.Sprite = entry.PickerSpriteOnPick;
        _pickedObject = o;
        MoveItem();
        OnPick.Raise(o);
        return true;
    }

    public void MoveItem()
    {
        if (PickedObject is not { } o || !targetPosition.Exists()) return;
        var at = targetPosition.Position;
        o.Owner.Position = new Vector3(at.X, at.Y, o.Owner.Position.Z);
        // Its own glide would otherwise pull it back to where it was taken from.
        o.SetRequiredStayPosition(o.Owner.Position);
    }

    public void PickDownObject()
    {
        if (PickedObject is not { } o) return;
        MoveItem();
        o.CheckCorrectPosition(true);
        _pickedObject = null;
        if (spriteRenderer.Exists()) spriteRenderer.Sprite = _startSprite;
        OnPickDown.Raise(o);
    }

    /// <summary>An object the grip may take, and the sprite the tool shows while carrying it.</summary>
    public sealed class AllowObject
    {
        public PickupObject? pickupObject;
        public Sprite? pickerSpriteOnPick;

        public PickupObject? PickupObject => pickupObject;
        public Sprite? PickerSpriteOnPick => pickerSpriteOnPick;
    }
}
