namespace PutAway.Game;

/// <summary>Sets each body's mode; velocities are left as they are.</summary>
public sealed class SetRigidbodyModeOperation : Operation
{
    public Body2D[] rigidbodies = [];
    public BodyMode type;

    protected override void OperationAction()
    {
        foreach (var b in rigidbodies)
            if (b.Exists()) b.bodyType = type;
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(rigidbodies), rigidbodies);
}
