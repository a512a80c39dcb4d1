/*
 * Passes one on/off flag to SetInteractable on each listed pickup object; entries must be set,
 * which the load check enforces.
 */
namespace PutAway.Game;

public sealed class SetItemInteractableOperation : Operation
{
    public PickupObject[] pickupObjects = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var o in pickupObjects) o.SetInteractable(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
