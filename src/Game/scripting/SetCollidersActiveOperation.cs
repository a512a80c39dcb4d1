/*
 * Enables or disables the listed colliders, leaving their objects' active state alone; a collider
 * that no longer exists is passed over.
 */
namespace PutAway.Game;

public sealed class SetCollidersActiveOperation : Operation
{
    public Collider2D[] colliders = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var c in colliders)
            if (c.Exists()) c.Enabled = operation == SetActiveSwitch.SetEnable;
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(colliders), colliders);
}
