namespace PutAway.Game;

/// <summary>Sets a click condition back to not done; its controllers hear that report at once.</summary>
public sealed class UnClickOperation : Operation
{
    public OnClickCondition? onClickCondition;

    protected override void OperationAction() => onClickCondition!.SetDone(false);

    internal override void AddReportsAtOnce(ScriptGraph graph, List<(Condition Condition, bool? Value)> into)
    {
        if (onClickCondition != null) into.Add((onClickCondition, onClickCondition.reverted));
    }

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(onClickCondition), onClickCondition);
        ScriptChecks.Listed(check, this, nameof(onClickCondition), onClickCondition);
    }
}
