namespace PutAway.Game;

/// <summary>Moves objects to another scene layer (what the layer collides with is level content).</summary>
public sealed class SetItemsLayerOperation : Operation
{
    public List<PickupObject> pickupObjects = new();
    public int layer;

    protected override void OperationAction()
    {
        foreach (var o in pickupObjects) o.Owner.Layer = layer;
    }

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Entries(check, this, nameof(pickupObjects), pickupObjects);
        ScriptChecks.Layer(check, this, nameof(layer), layer);
    }
}
