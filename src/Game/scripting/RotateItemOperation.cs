namespace PutAway.Game;

/// <summary>Turns each listed object's <see cref="RotateItem"/> one step, as a tap on it would.</summary>
public sealed class RotateItemOperation : Operation
{
    public PickupObject[] pickupObject = [];

    protected override void OperationAction()
    {
        foreach (var o in pickupObject)
        {
            if (!o.Exists()) continue;
            if (o.GetComponent<RotateItem>() is { } item) item.Turn();
            else Log.Error($"{o.Owner.Name} has no RotateItem to turn", this);
        }
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pickupObject), pickupObject);
}
