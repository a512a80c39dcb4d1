namespace PutAway.Game;

/// <summary>Switches this pickup object's collider off while the given place is occupied, so it cannot be taken from under it.</summary>
public sealed class OnObjectPosition : Component
{
    public CorrectPosition? correctPosition;
    public bool disableColliderOnPut;

    public PickupObject? PickupObject { get; private set; }

    protected override void OnCreated() => PickupObject = GetComponent<PickupObject>();

    protected override void OnFirstEnabled()
    {
        if (!correctPosition.Exists()) return;
        correctPosition.OnSetPlaced.AddListener(Apply);
        Apply(correctPosition.currentObject.Exists());
    }

    private void Apply(bool occupied)
    {
        if (disableColliderOnPut && PickupObject.Exists()) PickupObject.SetColliderActive(!occupied);
    }
}
