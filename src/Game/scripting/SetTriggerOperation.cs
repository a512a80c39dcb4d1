/*
 * Sets a named trigger on an animation controller; the load check requires both the controller and
 * a non-empty name, so the action uses them directly.
 */
namespace PutAway.Game;

public sealed class SetTriggerOperation : Operation
{
    public AnimationController? animator;
    public string trigger = "";

    protected override void OperationAction() => animator!.SetTrigger(trigger);

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(animator), animator);
        if (string.IsNullOrEmpty(trigger)) throw check.Fail(this, nameof(trigger), "needs the name of a trigger");
    }
}
