namespace PutAway.Game;

/// <summary>One slot of a container's expected content: which objects may fill it, and whether only in this slot.</summary>
public sealed class OrderArrayElement
{
    public PickupObject[] allowObjects = [];
    public bool mandatoryOrder;

    public PickupObject[] AllowObjects => allowObjects;
    public bool MandatoryOrder => mandatoryOrder;

    public bool Allows(PickupObject o) => PickupSets.Contains(allowObjects, o);
}
