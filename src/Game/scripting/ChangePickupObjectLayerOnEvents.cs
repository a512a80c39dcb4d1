/*
 * Puts its own object on the layer given for the pickup event; the scene check runs the value of
 * each of the four events through the layer check.
 */
namespace PutAway.Game;

public sealed class ChangePickupObjectLayerOnEvents : PickupObjectEventAction<int>
{
    protected override void Change(int value) => Owner.Layer = value;

    public override void CheckScene(SceneCheck check)
    {
        base.CheckScene(check);
        ScriptChecks.Layer(check, this, nameof(onPickUp), onPickUp);
        ScriptChecks.Layer(check, this, nameof(onPickDown), onPickDown);
        ScriptChecks.Layer(check, this, nameof(onPlacedCorrect), onPlacedCorrect);
        ScriptChecks.Layer(check, this, nameof(onDrop), onDrop);
    }
}
