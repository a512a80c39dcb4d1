namespace PutAway.Game;

/// <summary>Pulls placed objects onto their parent's origin, <see cref="speed"/> units per frame.</summary>
public sealed class MoveCorrectPickupObjectsToLocalZero : Component, IUpdatable
{
    public PickupObject[] pickupObjects = [];
    public float speed;

    public void Update()
    {
        foreach (var o in pickupObjects)
        {
            if (!o.Exists() || !o.IsPlacedCorrect) continue;
            var local = o.Owner.LocalPosition;
            if (local != Vector3.Zero) o.Owner.LocalPosition = MathUtil.MoveTowards(local, Vector3.Zero, speed);
        }
    }
}
