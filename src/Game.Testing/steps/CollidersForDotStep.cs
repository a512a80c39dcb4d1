namespace PutAway.Game.Testing;

/// <summary>
/// A dot-handled object is placed like any pickup object, but after a knock-off it falls through and turns
/// solid again later: the solver waits for that before it moves the object again.
/// </summary>
public sealed class CollidersForDotStep : SolvingStep<CollidersForDot>
{
    private const float RestingSpeed = 0.05f;

    public override bool IsDone(CollidersForDot c, SolverContext context) =>
        c.GetComponent<PickupObject>() is not { } o || context.IsDone(o);

    public override bool IsBusy(CollidersForDot c) =>
        c.IsReenablePending || c.GetComponent<Body2D>() is { BodyType: BodyMode.Dynamic } body && body.Velocity.Length() > RestingSpeed;

    public override SolverMove? NextMove(CollidersForDot c, SolverContext context) =>
        c.GetComponent<PickupObject>() is { } o ? context.NextMoveFor(o) : null;
}
