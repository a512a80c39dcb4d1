namespace PutAway.Game;

/// <summary>Once its object is placed correctly it can no longer be picked up.</summary>
public sealed class DisableColliderOnCorrectPos : Component
{
    private PickupObject? _pickupObject;

    protected override void OnCreated() => _pickupObject = GetComponent<PickupObject>();

    protected override void OnFirstEnabled()
    {
        if (_pickupObject == null) return;
        _pickupObject.OnObjectRealisedInCorrectPlace.AddListener(o => o.SetColliderActive(false));
    }
}
