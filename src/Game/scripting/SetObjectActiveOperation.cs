/*
 * Switches a single object on or off; a target that no longer exists when the run acts is left
 * alone.
 */
namespace PutAway.Game;

public sealed class SetObjectActiveOperation : Operation
{
    public SceneObject? target;
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        if (target.Exists()) target.SetActive(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(target), target);
}
