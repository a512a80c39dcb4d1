namespace PutAway.Game;

/// <summary>Shows or hides the objects that lie in a correct place at the moment of the action; the others stay as they are.</summary>
public sealed class SetActivePlacedCorectPickUpObjectsOperation : Operation
{
    public PickupObject[] pickupObjects = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var o in pickupObjects)
            if (o.Exists() && o.IsPlacedCorrect) o.Owner.SetActive(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
}
