/*
 * Passes one flag to SetReleaseIfWrong on each listed pickup object, true for SetEnable and false
 * for SetDisable; the load check rejects empty entries.
 */
namespace PutAway.Game;

public sealed class SetItemsReleaseOperation : Operation
{
    public PickupObject[] pickupObjects = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var o in pickupObjects) o.SetReleaseIfWrong(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
