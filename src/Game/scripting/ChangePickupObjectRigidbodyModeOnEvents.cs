/*
 * Looks up the Body2D beside it once at creation and applies the mode given for each pickup event
 * to it; with no body, an event changes nothing.
 */
namespace PutAway.Game;

/// <summary>Sets the body's mode by event and stops it where it is.</summary>
public sealed class ChangePickupObjectRigidbodyModeOnEvents : PickupObjectEventAction<BodyMode>
{
    private Body2D? _rigidbody;

    protected override void OnCreated()
    {
        base.OnCreated();
        _rigidbody = GetComponent<Body2D>();
    }

    protected override void Change(BodyMode value)
    {
        if (!_rigidbody.Exists()) return;
        _rigidbody.bodyType = value;
        // Both velocities are cleared so that motion gathered under the previous mode doesn't
        // carry on under the new one.
        _rigidbody.Velocity = Vector2.Zero;
        _rigidbody.AngularVelocity = 0f;
    }

    public override void CheckScene(SceneCheck check)
    {
        base.CheckScene(check);
        if (GetComponent<Body2D>() == null) throw check.Fail(this, "type", "needs a Body2D on its object");
    }
}
