namespace PutAway.Game;

/// <summary>Moves an object under another, keeping where it is in the world (no parent: the top of the scene).</summary>
public sealed class SetObjectParentOperation : Operation
{
    public SceneObject? target;
    public SceneObject? parent;

    protected override void OperationAction()
    {
        if (target.Exists()) target.SetParent(parent.Exists() ? parent : null, keepWorldPose: true);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Set(check, this, nameof(target), target);
}
