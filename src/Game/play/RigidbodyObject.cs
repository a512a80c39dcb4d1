namespace PutAway.Game;

/// <summary>
/// Physics for a pickup object: dropped in a wrong place it falls as a solid body; held or placed it is
/// static and passes through others as a trigger.
/// </summary>
public sealed class RigidbodyObject : Component
{
    public PickupObject? pickupObject;
    public Body2D? objectRigidbody;
    public BoxCollider2D? boxCollider;

    protected override void OnFirstEnabled()
    {
        if (!pickupObject.Exists()) return;
        pickupObject.OnObjectRealisedInCorrectPlace.AddListener(RigidbodyStop);
        pickupObject.OnObjectPickedUp.AddListener(RigidbodyStop);
        pickupObject.OnObjectRealisedInWrongPlace.AddListener(RigidbodyStart);
    }

    public void RigidbodyStart(PickupObject o)
    {
        if (objectRigidbody.Exists()) objectRigidbody.bodyType = BodyMode.Dynamic;
        if (boxCollider.Exists()) boxCollider.isTrigger = false;
    }

    public void RigidbodyStop(PickupObject o)
    {
        if (objectRigidbody.Exists()) objectRigidbody.bodyType = BodyMode.Static;
        if (boxCollider.Exists()) boxCollider.isTrigger = true;
    }
}
