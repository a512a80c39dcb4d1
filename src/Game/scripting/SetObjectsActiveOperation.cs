/*
 * Switches the listed objects on or off in list order; one that no longer exists is passed over
 * without stopping the rest.
 */
namespace PutAway.Game;

public sealed class SetObjectsActiveOperation : Operation
{
    public SceneObject[] targets = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var t in targets)
            if (t.Exists()) t.SetActive(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(targets), targets);
}
