namespace PutAway.Game;

/// <summary>Once its object is placed correctly it can no longer be picked up.</summary>
public sealed class DisableColliderOnCorrectPos : Component
{
    private PickupObject? _pickupObject;
    private bool _enabledOnce;

    protected override void OnCreated() => _pickupObject = GetComponent<PickupObject>();

    protected override void OnEnabled()
    {
        if (_enabledOnce || _pickupObject == null) return;
        _enabledOnce = true;
        _pickupObject.OnObjectRealisedInCorrectPlace.AddListener(o => o.SetColliderActive(false));
    }
}
