namespace PutAway.Game;

/// <summary>Grows each object to its enlarged scale (enable) or back to its own (disable).</summary>
public sealed class SetScaleOperation : Operation
{
    public ScaleAnimation[] objects = [];
    public SetActiveSwitch operation;

    protected override void OperationAction()
    {
        foreach (var o in objects)
            if (o.Exists()) o.SetScale(operation == SetActiveSwitch.SetEnable);
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(objects), objects);
}
