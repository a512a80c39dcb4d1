namespace PutAway.Bench;

/// <summary>A per-frame component doing a little transform work, as play components do.</summary>
public sealed class Spinner : Component, IUpdatable
{
    public float speed = 30f;

    public void Update() => Owner.RotateZ(speed * Runtime.Time.DeltaTime);
}
