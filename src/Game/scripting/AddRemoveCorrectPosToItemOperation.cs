/*
 * Edits the pickup object's own correctPositions list when the operation runs, in the direction
 * the switch gives; both references must be set, as neither is tested for null here.
 */
namespace PutAway.Game;

/// <summary>Adds a place to an object's list of correct places (once) or takes it out.</summary>
public sealed class AddRemoveCorrectPosToItemOperation : Operation
{
    public PickupObject? pickupObject;
    public CorrectPosition? correctPosition;
    public AddRemoveSwitch operation;

    protected override void OperationAction()
    {
        var list = pickupObject!.correctPositions;
        if (operation == AddRemoveSwitch.Add)
        {
            // Without this test, repeated adds would store the place several times and one removal
            // would not undo them.
            if (!list.Contains(correctPosition!)) list.Add(correctPosition!);
        }
        else list.Remove(correctPosition!);
    }

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(pickupObject), pickupObject);
        ScriptChecks.Set(check, this, nameof(correctPosition), correctPosition);
    }
}
