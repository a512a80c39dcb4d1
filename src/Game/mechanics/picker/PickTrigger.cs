namespace PutAway.Game;

/// <summary>A source the picker's grip can take from when it touches it empty-handed.</summary>
public abstract class PickTrigger : Component
{
    /// <summary>The object the grip would take now, or null.</summary>
    public abstract PickupObject? GetObject();

    public abstract void RemoveObject(PickupObject pickupObject);
}
