namespace PutAway.Game;

/// <summary>Lets objects fall (dynamic bodies) or holds them still (kinematic, velocities zeroed).</summary>
public sealed class SetRigidbodyGravityActiveOperation : Operation
{
    public List<PickupObject> pickupObjects = new();
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        var mode = operation == SetActiveSwitch.SetEnable ? BodyMode.Dynamic : BodyMode.Kinematic;
        foreach (var o in pickupObjects) o.SetRigidbodyType(mode);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
