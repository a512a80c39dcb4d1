/*
 * Switches one target object on or off from the OnDone hook; a target that no longer exists is
 * skipped, and an unset one fails the load check.
 */
namespace PutAway.Game;

public sealed class OnDoneSetObjectActiveAddon : ConditionAddon
{
    public SceneObject? target;
    public SetActiveSwitch operation;

    protected override void OnDone()
    {
        if (target.Exists()) target.SetActive(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check)
    {
        base.CheckScene(check);
        ScriptChecks.Set(check, this, nameof(target), target);
    }
}
