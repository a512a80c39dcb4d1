namespace PutAway.Game;

/// <summary>Changes the object's sprite when it is picked up, placed correctly (per place if listed) or dropped wrongly.</summary>
public sealed class PickupObjectSpriteSwitch : Component
{
    public Sprite? pickUp;
    public Sprite? incorrectPosSprite;
    public Sprite? correctPosSprite;
    public CustomPositionSprite[] customPositionSprites = [];

    private PickupObject? _pickupObject;

    protected override void OnCreated() => _pickupObject = GetComponent<PickupObject>();

    protected override void OnFirstEnabled()
    {
        if (_pickupObject == null) return;
        _pickupObject.OnObjectPickedUp.AddListener(o => o.SetSprite(pickUp));
        _pickupObject.OnObjectRealisedInCorrectPlace.AddListener(o => o.SetSprite(SpriteFor(o) ?? correctPosSprite));
        _pickupObject.OnObjectRealisedInWrongPlace.AddListener(o =>
            o.SetSprite((o.ReleaseIfWrong ? SpriteFor(o) : null) ?? incorrectPosSprite));
    }

    private Sprite? SpriteFor(PickupObject o)
    {
        foreach (var entry in customPositionSprites)
            if (entry.correctPosition != null && entry.correctPosition == o.CurrentCorrectPosition) return entry.sprite;
        return null;
    }

    /// <summary>The sprite an object shows on one particular place.</summary>
    public sealed class CustomPositionSprite
    {
        public CorrectPosition? correctPosition;
        public Sprite? sprite;
    }
}
