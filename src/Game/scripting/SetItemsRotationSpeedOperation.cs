/*
 * Hands one speed to each listed pickup object; the load check covers the list, while the number
 * is passed on as it stands.
 */
namespace PutAway.Game;

public sealed class SetItemsRotationSpeedOperation : Operation
{
    public PickupObject[] pickupObjects = [];
    public float speed;

    protected override void OperationAction()
    {
        foreach (var o in pickupObjects) o.SetRotationSpeed(speed);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
