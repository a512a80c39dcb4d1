namespace PutAway.Game;

/// <summary>Glides an object to where the target is at the start of the action, at <see cref="speed"/> units a second.</summary>
public sealed class MoveOperation : Operation
{
    public SceneObject? moveObject;
    public SceneObject? target;
    public float speed = 1f;

    protected override void OperationAction()
    {
        var to = target!.Position;
        var distance = Vector3.Distance(moveObject!.Position, to);
        moveObject.MoveTo(to, distance / speed);
    }

    public override void CheckScene(SceneCheck check)
    {
        ScriptChecks.Set(check, this, nameof(moveObject), moveObject);
        ScriptChecks.Set(check, this, nameof(target), target);
        if (!(speed > 0f)) throw check.Fail(this, nameof(speed), $"units a second, more than 0; found {speed}");
    }
}
