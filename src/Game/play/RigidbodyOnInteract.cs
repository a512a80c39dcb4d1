namespace PutAway.Game;

/// <summary>
/// Static while held or placed, dynamic when dropped in a wrong place; an object that falls to
/// <see cref="minVerticalPosition"/> comes back at the opposite height.
/// </summary>
public sealed class RigidbodyOnInteract : Component, IFixedUpdatable
{
    public PickupObject? pickupObject;
    public Body2D? rb2D;
    public float minVerticalPosition;

    protected override void OnCreated()
    {
        if (!pickupObject.Exists()) return;
        pickupObject.OnObjectPickedUp.AddListener(_ => SetMode(BodyMode.Static));
        pickupObject.OnObjectRealisedInCorrectPlace.AddListener(AfterPutDown);
        pickupObject.OnObjectRealisedInWrongPlace.AddListener(AfterPutDown);
    }

    public void FixedUpdate()
    {
        var p = Owner.Position;
        if (p.Y <= minVerticalPosition && p.Y != -minVerticalPosition) Owner.Position = new Vector3(p.X, -minVerticalPosition, p.Z);
    }

    private void AfterPutDown(PickupObject o) => SetMode(o.IsPlacedCorrect ? BodyMode.Static : BodyMode.Dynamic);

    private void SetMode(BodyMode mode)
    {
        if (rb2D.Exists()) rb2D.bodyType = mode;
    }
}
