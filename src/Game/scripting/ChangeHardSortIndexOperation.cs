/*
 * Gives every listed pickup object the same hard sort index; entries aren't tested for null, so
 * the list must have no gaps.
 */
namespace PutAway.Game;

public sealed class ChangeHardSortIndexOperation : Operation
{
    public PickupObject[] pickupObjects = [];
    public int index;

    protected override void OperationAction()
    {
        foreach (var o in pickupObjects) o.SetHardSortIndex(index);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
