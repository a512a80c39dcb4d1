namespace PutAway.Game;

/// <summary>
/// Sets one property of the pickup object on its own object to a value per event: picked up, put down,
/// placed correctly, pushed off its place. A correct put-down raises put-down then placed-correctly, so the
/// value that stays is <see cref="onPlacedCorrect"/>; elsewhere it is <see cref="onPickDown"/>.
/// </summary>
public abstract class PickupObjectEventAction<T> : Component, ISceneChecked
{
    public T onPickUp = default!;
    public T onPickDown = default!;
    public T onPlacedCorrect = default!;
    public T onDrop = default!;

    public PickupObject? PickupObject { get; private set; }

    protected override void OnCreated() => PickupObject = GetComponent<PickupObject>();

    protected override void OnFirstEnabled()
    {
        if (PickupObject == null) return;
        PickupObject.OnObjectPickedUp.AddListener(_ => Change(onPickUp));
        PickupObject.OnObjectPickDown.AddListener(_ => Change(onPickDown));
        PickupObject.OnObjectRealisedInCorrectPlace.AddListener(_ => Change(onPlacedCorrect));
        PickupObject.OnObjectDrop.AddListener(_ => Change(onDrop));
    }

    protected abstract void Change(T value);

    public virtual void CheckScene(SceneCheck check)
    {
        if (GetComponent<PickupObject>() == null) throw check.Fail(this, "type", "needs a PickupObject on its object");
    }
}
