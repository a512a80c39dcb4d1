namespace PutAway.Game;

/// <summary>Pushes each body with a continuous force; z is ignored.</summary>
public sealed class AddForceOperation : Operation
{
    public Body2D[] rigidbodies = [];
    public Vector3 force;

    protected override void OperationAction()
    {
        foreach (var body in rigidbodies)
            if (body.Exists()) body.AddForce(new Vector2(force.X, force.Y));
    }

    public override void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(rigidbodies), rigidbodies);
}
